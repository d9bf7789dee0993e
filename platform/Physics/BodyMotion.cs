namespace Platform;

/// <summary>How a rigidbody moves: not at all, only where it is moved, or under forces and contacts.</summary>
public enum BodyMotion
{
    Static,
    Kinematic,
    Dynamic,
}
