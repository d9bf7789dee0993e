using System.Runtime.CompilerServices;
using Platform;

namespace Orvane.UI;

/// <summary>The canvas of the scene's UI manager, shared by every screen and transition whatever the id type; each host has its own.</summary>
internal static class UICanvasRegistry
{
    private static readonly HostLocal<StrongBox<Canvas?>> Current = new(static () => new StrongBox<Canvas?>());

    public static Canvas? Canvas
    {
        get => Current.Value.Value;
        set => Current.Value.Value = value;
    }
}
