/*
 * Tests the on-screen log from both ends: messages go in through the static Log, and the text
 * comes out through the logger's Text and through ScreenPainters. The constructor builds a host
 * and a logger with the filter "Mission" for each test, so messages without that word should stay
 * out.
 */
using System.Numerics;
using Platform;

namespace Orvane.Tests.Extensions;

public class ScreenLoggerTests
{
    private readonly ScreenLogger _logger;

    public ScreenLoggerTests()
    {
        _ = new HeadlessHost();
        _logger = new SceneObject("debug").AddComponent<ScreenLogger>();
        _logger.Filter = "Mission";
    }

    [Fact]
    public void Shows_filtered_messages_and_exceptions_newest_first()
    {
        Log.Info("Mission started");
        Log.Warning("traffic slow");
        // The exception has to be really thrown, because StackTrace is null on one that was only
        // constructed.
        var error = Thrown();
        Log.Exception(error);

        // The exception is listed although neither its type nor its message contains the filter
        // word; the traffic warning is dropped.
        Assert.Equal("\n [Exception] : InvalidOperationException: boom\n" + error.StackTrace + "\n [Info] : Mission started", _logger.Text);
    }

    [Fact]
    public void Paints_while_enabled_and_stops_listening_and_painting_when_disabled()
    {
        Log.Error("Mission failed");
        var painter = new RecordingPainter();
        ScreenPainters.PaintAll(painter);
        Assert.Equal([_logger.Text], painter.Texts);

        _logger.Enabled = false;
        Log.Error("Mission failed again");
        // Forgets the first painting, so that the last assertion sees only what was painted after
        // disabling.
        painter.Texts.Clear();
        ScreenPainters.PaintAll(painter);
        Assert.Equal("\n [Error] : Mission failed", _logger.Text);
        Assert.Empty(painter.Texts);
    }

    [Fact]
    public void Keeps_only_the_newest_entries()
    {
        // The bound is inclusive, so one message more than MaxEntries is logged and "Mission 0"
        // has to fall out.
        for (var i = 0; i <= ScreenLogger.MaxEntries; i++) Log.Info("Mission " + i);

        // Each entry starts with the separator, so Split gives one extra piece before the first
        // entry.
        Assert.Equal(ScreenLogger.MaxEntries, _logger.Text.Split("\n [").Length - 1);
        Assert.StartsWith("\n [Info] : Mission " + ScreenLogger.MaxEntries, _logger.Text);
        Assert.EndsWith("\n [Info] : Mission 1", _logger.Text);
    }

    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("boom");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }

    private sealed class RecordingPainter : IPainter2D
    {
        public List<string> Texts { get; } = new();
        public Vector2 ScreenSize => new(1280f, 720f);
        public void FillRect(float x, float y, float width, float height, Color color) { }
        public void DrawText(string text, Vector2 position, float size, Color color) => Texts.Add(text);
        public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);
    }
}
