using Platform;

namespace Velmora.Scenes;

/// <summary>The colour and finish of a face. Painted faces keep a white colour: the car's paint comes from the material.</summary>
internal readonly record struct Tone(Color Color, Finish Finish)
{
    public static readonly Tone Paint = new(Color.White, Finish.Paint);
    public static readonly Tone PaintedEdge = new(Color.White, Finish.PaintedEdge);

    public static Tone Trim(Color color) => new(color, Finish.Trim);

    public static Tone Glow(Color color) => new(color, Finish.Glow);

    public bool IsPaint => Finish == Finish.Paint;

    /// <summary>The vertex colour: the face's own colour, and in alpha the finish code the paint shader decodes.</summary>
    public Color VertexColor => Color with { A = Finish switch
    {
        Finish.Trim => 0f,
        Finish.Glow => 0.25f,
        Finish.PaintedEdge => 0.5f,
        _ => 1f,
    } };
}
