using Platform;

namespace Orvane.UI;

/// <summary>The screens of a scene: the UI manager's template and one template per screen.</summary>
public sealed class UISetup
{
    public SceneTemplate? uiManagerTemplate;
    public SceneTemplate[] screens = [];

    /// <summary>Shown in debug mode only, outside the layers' management.</summary>
    public SceneTemplate[]? debugScreens;

    /// <summary>Builds the manager and registers every screen with it; null without a manager template.</summary>
    public UIManager? Setup(bool isDebugMode)
    {
        var manager = uiManagerTemplate?.Instantiate().GetComponent<UIManager>();
        if (manager == null) return null;
        foreach (var template in screens)
        {
            var screen = template.Instantiate(manager.Transform).GetComponent<IScreen<ushort>>();
            if (screen != null) manager.Register(screen.Id, screen);
        }
        if (!isDebugMode || debugScreens == null) return manager;
        foreach (var template in debugScreens)
        {
            var screen = template.Instantiate().GetComponent<IScreen<ushort>>();
            if (screen == null) continue;
            manager.Register(screen.Id, screen);
            manager.Unregister(screen.Id, screen);
            screen.Show();
        }
        return manager;
    }
}
