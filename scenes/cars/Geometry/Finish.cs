namespace Velmora.Scenes;

/// <summary>How a face of a car part is coloured. The paint shader reads it from the vertex alpha.</summary>
internal enum Finish
{
    /// <summary>Its own colour, lit: rubber, chrome, the interior, grilles.</summary>
    Trim,

    /// <summary>Its own colour, lighting itself: lamps.</summary>
    Glow,

    /// <summary>The car's paint where scratches never show: inner skins and edges of panels.</summary>
    PaintedEdge,

    /// <summary>The car's paint, scratched where the damage mask says; it has its own place in the texture atlas.</summary>
    Paint,
}
