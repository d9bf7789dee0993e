namespace Platform;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>One callback to deliver after the step: to the objects of <see cref="Self"/>, about <see cref="Other"/>.</summary>
internal readonly record struct PhysicsEvent(ContactPhase Phase, Collider Self, Collider Other, Collision? Collision);
