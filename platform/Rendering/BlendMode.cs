namespace Platform;

public enum BlendMode
{
    /// <summary>Drawn first, writes depth.</summary>
    Opaque,
    /// <summary>Mixed by alpha over what is behind; drawn after the opaque geometry.</summary>
    Alpha,
    /// <summary>Adds light (sparks, glows); order does not matter.</summary>
    Additive,
}
