namespace Platform;

public enum LoadSceneMode
{
    /// <summary>Replaces every loaded scene but the objects marked to survive.</summary>
    Single,
    /// <summary>Adds the scene beside those already loaded.</summary>
    Additive,
}
