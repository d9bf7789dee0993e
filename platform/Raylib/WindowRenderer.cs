using Rl = Raylib_cs.Raylib;

namespace Platform;

/// <summary>Draws a frame into the window: the background, then the screen painters on top.</summary>
public class WindowRenderer : IRenderer, IDisposable
{
    private readonly RaylibPainter _painter = new();

    public Color Background { get; set; } = new(0.09f, 0.10f, 0.13f);

    public IPainter2D Painter => _painter;

    public virtual void Render()
    {
        Rl.ClearBackground(RaylibPainter.ToRaylib(Background));
        ScreenPainters.PaintAll(_painter);
    }

    public void Dispose()
    {
        _painter.Dispose();
        GC.SuppressFinalize(this);
    }
}
