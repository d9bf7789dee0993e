using Orvane.UI.Panel;

namespace Orvane.UI;

/// <summary>
/// The UI manager of a scene: windows go to the windows layer, panels to the panels layer, and each id
/// is remembered with the layer that owns it. Unknown ids and screens of neither kind are ignored.
/// </summary>
public sealed class UIManager : AUIManager<ushort>
{
    public WindowsLayer? windowsLayer;
    public PanelsLayer? panelsLayer;

    private readonly Dictionary<ushort, ILayer<ushort>> _screens = new();

    public override void Show<TSettings>(ushort id, TSettings settings)
    {
        if (_screens.TryGetValue(id, out var layer)) layer.Show(id, settings);
    }

    public override void Hide(ushort id)
    {
        if (_screens.TryGetValue(id, out var layer)) layer.HIde(id);
    }

    /// <summary>Hides the windows (always animated where they can be); panels stay as they are.</summary>
    public override void HideAll(bool animate) => windowsLayer?.HideAll(true);

    /// <summary>The first screen of an id is initialised and managed; a second one with the same id is left alone.</summary>
    public override void Register<TScreen>(ushort id, TScreen screen)
    {
        ILayer<ushort>? layer;
        if (screen is IWindow window && windowsLayer != null)
        {
            windowsLayer.Register(id, window);
            layer = windowsLayer;
        }
        else if (screen is IPanel panel && panelsLayer != null)
        {
            panelsLayer.Register(id, panel);
            layer = panelsLayer;
        }
        else return;
        if (_screens.ContainsKey(id)) return;
        screen.Initialize();
        _screens.Add(id, layer);
    }

    public override void Unregister<TScreen>(ushort id, TScreen screen)
    {
        if (screen is IWindow window) windowsLayer?.Unregister(id, window);
        else if (screen is IPanel panel) panelsLayer?.Unregister(id, panel);
        _screens.Remove(id);
    }

    /// <summary>Closes the front window, as long as there is one to go back to.</summary>
    public override void Back()
    {
        if (windowsLayer is { History.Count: > 1, Current: { } front }) windowsLayer.HIde(front, true);
    }
}
