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
    private static readonly HostLocal<List<IScreenPainter>> State = new(static () => new List<IScreenPainter>());

    public static void Add(IScreenPainter painter)
    {
        var painters = State.Value;
        if (painters.Contains(painter)) return;
        var index = painters.Count;
        while (index > 0 && painters[index - 1].PaintOrder > painter.PaintOrder) index--;
        painters.Insert(index, painter);
    }

    public static void Remove(IScreenPainter painter) => State.Value.Remove(painter);

    public static void PaintAll(IPainter2D painter)
    {
        var painters = State.Value;
        for (var i = 0; i < painters.Count; i++) painters[i].Paint(painter);
    }

    internal static void Reset() => State.Reset();
}
