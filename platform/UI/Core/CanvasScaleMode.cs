namespace Platform;

public enum CanvasScaleMode
{
    /// <summary>Canvas units are screen pixels times <see cref="Canvas.ScaleFactor"/>, set by hand.</summary>
    ConstantPixelSize,
    /// <summary>The canvas keeps about its reference resolution in units at any window size.</summary>
    ScaleWithScreenSize,
}
