namespace DamageSystem;

/// <summary>The physics layers car damage works with.</summary>
public static class DamageLayers
{
    /// <summary>Panels and windows.</summary>
    public const int Breakables = 8;

    /// <summary>The generated inner collider that carries the car's weight; its hull has no texture coordinates, so the scratch casts skip it.</summary>
    public const int MainCollider = 10;

    /// <summary>The painted body.</summary>
    public const int Body = 11;

    /// <summary>What the scratch casts read the texture coordinate from: layers 8, 11 and 12.</summary>
    public const int ScratchMask = (1 << 8) | (1 << 11) | (1 << 12);
}
