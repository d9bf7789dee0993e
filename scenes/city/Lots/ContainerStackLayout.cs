namespace Velmora.Scenes.City;

/// <summary>Shipping containers in a yard: rows side by side (across <see cref="FootprintRect.DepthAxis"/>) and up to three high.</summary>
public sealed record ContainerStackLayout(FootprintRect Area, int Rows, int Levels, int Variant, int Block)
{
    public const float Length = 12.2f;
    public const float Width = 2.45f;
    public const float Height = 2.6f;
}
