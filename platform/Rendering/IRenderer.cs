namespace Platform;

/// <summary>Draws one frame: 3D cameras first, then the canvas. The headless host uses <see cref="NullRenderer"/>.</summary>
public interface IRenderer
{
    void Render();
}
