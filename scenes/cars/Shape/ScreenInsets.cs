namespace Velmora.Scenes;

/// <summary>Widths of the frame round the windscreen or rear window: the pillars at its sides, the sill below, the roof edge above.</summary>
internal readonly record struct ScreenInsets(float Side, float Bottom, float Top)
{
    public static readonly ScreenInsets Standard = new(0.07f, 0.04f, 0.05f);
}
