using Platform;

namespace Orvane.UI;

/// <summary>The canvas of the scene's UI manager, shared by every screen and transition whatever the id type.</summary>
internal static class UICanvasRegistry
{
    public static Canvas? Canvas;
}
