using System.Numerics;

namespace Platform;

public enum SpriteFacing
{
    /// <summary>Always turned to the camera.</summary>
    Billboard,
    /// <summary>Lying in the object's XZ plane, facing up, its top toward the object's forward (map markers).</summary>
    Flat,
    /// <summary>In the object's XY plane, its top toward the object's up, like a picture hung on the object.</summary>
    Upright,
}

/// <summary>A textured, tinted quad in the world, alpha-blended and seen from both sides.</summary>
public sealed class SpriteRenderer : Component, IRegistered
{
    private int _registryIndex = -1;
    private Sprite? _sprite;

    /// <summary>Null draws a plain quad of <see cref="Color"/>.</summary>
    public Texture? Texture { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Shows an interface sprite: its pixels become <see cref="Texture"/>, copied once per sprite.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            Texture = value == null ? null : SpriteTextures.Of(value);
        }
    }

    /// <summary>Width and height in world units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public SpriteFacing Facing { get; set; } = SpriteFacing.Billboard;

    /// <summary>A material of its own instead of the shared sprite material of the texture; its shader must support instancing.</summary>
    public Material? Material { get; set; }

    int IRegistered.RegistryIndex { get => _registryIndex; set => _registryIndex = value; }

    protected internal override void WhenEnabled() => RenderWorld.Sprites.Add(this);

    protected internal override void WhenDisabled() => RenderWorld.Sprites.Remove(this);
}
