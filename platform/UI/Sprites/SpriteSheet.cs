namespace Platform;

/// <summary>Sprites by number, for inline icons in text (<c>&lt;sprite index=N&gt;</c>).</summary>
public sealed class SpriteSheet
{
    private readonly Sprite[] _sprites;

    public SpriteSheet(params Sprite[] sprites) => _sprites = sprites;

    public int Count => _sprites.Length;

    public Sprite? Get(int index) => (uint)index < (uint)_sprites.Length ? _sprites[index] : null;
}
