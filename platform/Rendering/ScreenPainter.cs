using System.Numerics;

namespace Platform;

/// <summary>Immediate 2D drawing in screen pixels, offered to painters at the end of each drawn frame.</summary>
public interface IPainter2D
{
    Vector2 ScreenSize { get; }
    void FillRect(float x, float y, float width, float height, Color color);
    void DrawText(string text, Vector2 position, float size, Color color);
    Vector2 MeasureText(string text, float size);
}

/// <summary>A component that paints straight onto the screen (start-up screen, on-screen log).</summary>
public interface IScreenPainter
{
    /// <summary>Higher orders paint later, on top.</summary>
    int PaintOrder { get; }
    void Paint(IPainter2D painter);
}

/// <summary>The painters in the loaded scenes, in paint order.</summary>
public static class ScreenPainters
{
    private static readonly List<IScreenPainter> Painters = new();

    public static void Add(IScreenPainter painter)
    {
        if (Painters.Contains(painter)) return;
        var index = Painters.Count;
        while (index > 0 && Painters[index - 1].PaintOrder > painter.PaintOrder) index--;
        Painters.Insert(index, painter);
    }

    public static void Remove(IScreenPainter painter) => Painters.Remove(painter);

    public static void PaintAll(IPainter2D painter)
    {
        for (var i = 0; i < Painters.Count; i++) Painters[i].Paint(painter);
    }

    internal static void Reset() => Painters.Clear();
}
