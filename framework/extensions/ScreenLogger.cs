using System.Numerics;
using System.Text;
using Platform;

namespace Orvane;

/// <summary>
/// A debugging overlay: while enabled it listens to the engine log and shows, newest first, every message
/// that contains <see cref="Filter"/> and every exception (with its stack trace).
/// </summary>
public sealed class ScreenLogger : Component, IScreenPainter
{
    /// <summary>Older entries drop off so a chatty log cannot grow the overlay without bound.</summary>
    public const int MaxEntries = 50;

    private const float TextSize = 16f;
    private const float Margin = 8f;
    private static readonly Color Panel = new(0f, 0f, 0f, 0.6f);

    private readonly List<string> _entries = new();

    /// <summary>The text a message must contain to be shown; empty shows everything.</summary>
    public string Filter { get; set; } = "";

    /// <summary>The shown entries, newest first.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Drawn above the rest of the screen.</summary>
    public int PaintOrder => 10_000;

    public void Paint(IPainter2D painter)
    {
        if (Text.Length == 0) return;
        var size = painter.MeasureText(Text, TextSize);
        painter.FillRect(0f, 0f, size.X + 2f * Margin, size.Y + 2f * Margin, Panel);
        painter.DrawText(Text, new Vector2(Margin, Margin), TextSize, Color.White);
    }

    protected override void WhenEnabled()
    {
        Log.MessageLogged += HandleMessage;
        ScreenPainters.Add(this);
    }

    protected override void WhenDisabled()
    {
        Log.MessageLogged -= HandleMessage;
        ScreenPainters.Remove(this);
    }

    private void HandleMessage(LogType type, string message, string stackTrace)
    {
        var isException = type == LogType.Exception;
        if (!isException && !message.Contains(Filter, StringComparison.Ordinal)) return;

        var entry = "\n [" + type + "] : " + message;
        if (isException) entry += "\n" + stackTrace;
        _entries.Insert(0, entry);
        if (_entries.Count > MaxEntries) _entries.RemoveAt(_entries.Count - 1);
        Text = Rebuild();
    }

    private string Rebuild()
    {
        var text = new StringBuilder();
        for (var i = 0; i < _entries.Count; i++) text.Append(_entries[i]);
        return text.ToString();
    }
}
