using Orvane.UI;
using Orvane.UI.Panel;
using Platform;

namespace Velmora.Scenes;

/// <summary>
/// The UI manager of a scene: a canvas with the safe area, and inside it, bottom to top, the windows,
/// the popups with their backdrop, and the panels in their priority sub-layers (bars, then the plain
/// ones, then the important ones, the master panels on top).
/// </summary>
internal static class UIManagerTemplate
{
    public const string Name = "UI Manager";

    public static SceneTemplate Create() => new(Name, Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent<Canvas>();
        var manager = root.AddComponent<UIManager>();
        var safeArea = ScreenKit.Stretch("Safe Area", root.Transform);
        safeArea.AddComponent<AdaptiveSafeArea>();

        var windows = ScreenKit.Stretch("Windows", safeArea.Transform).AddComponent<WindowsLayer>();
        var popups = ScreenKit.Stretch("Popups", safeArea.Transform).AddComponent<PopupsLayer>();
        var backdrop = ScreenKit.Stretch("Black Screen", popups.Transform).AddComponent<Image>();
        backdrop.Color = Color.Black.WithAlpha(0f);
        backdrop.SceneObject.SetActive(false);
        popups.blackScreen = backdrop;
        windows.popupsLayer = popups;

        var panels = ScreenKit.Stretch("Panels", safeArea.Transform).AddComponent<PanelsLayer>();
        panels.priorityLayers =
        [
            SubLayer(panels, PanelPriority.Bars),
            SubLayer(panels, PanelPriority.None),
            SubLayer(panels, PanelPriority.Important),
            SubLayer(panels, PanelPriority.Master),
        ];

        manager.windowsLayer = windows;
        manager.panelsLayer = panels;
    }

    private static PriorityPanelsLayer SubLayer(PanelsLayer panels, PanelPriority priority) =>
        new() { Priority = priority, Parent = ScreenKit.Stretch(priority.ToString(), panels.Transform).Transform };
}
