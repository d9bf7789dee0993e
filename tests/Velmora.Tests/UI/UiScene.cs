using Orvane.UI;
using Platform;
using Velmora.Scenes;
using Velmora.UI;

namespace Velmora.Tests.UI;

/// <summary>The game's UI manager with plain stand-ins for the windows a test names, and the game's own info line and confirm popup.</summary>
internal static class UiScene
{
    public sealed class StandInWindow : Window
    {
        public ushort id;
        public bool alwaysPopup;

        public override ushort Id => id;

        public override bool IsPopup => alwaysPopup || base.IsPopup;
    }

    public static DataUISetup Setup(params ushort[] standIns) => new()
    {
        Value = new UISetup
        {
            uiManagerTemplate = UIManagerTemplate.Create(),
            screens = [.. standIns.Select(StandIn), InfoPanelTemplate.Create(), ConfirmPopupTemplate.Create()],
        },
    };

    /// <summary>A window that slides in and out in a quarter of a second; the settings window is always a popup.</summary>
    private static SceneTemplate StandIn(ushort id) => new("Window " + id, root =>
    {
        var group = root.AddComponent<RectTransform>();
        group.StretchToParent();
        var window = root.AddComponent<StandInWindow>();
        window.id = id;
        window.alwaysPopup = id == (ushort)global::UI.UIIDs.SettingsWindow;
        var enter = root.AddComponent<SlideTransition>();
        enter.duration = 0.25f;
        var exit = root.AddComponent<SlideTransition>();
        exit.duration = 0.25f;
        exit.invert = true;
        window.enterTransition = enter;
        window.exitTransition = exit;
    });

    public static StandInWindow Window(global::UI.UIIDs id) =>
        UiDriver.Find("UI Manager/Safe Area").GetComponentsInChildren<StandInWindow>(includeInactive: true).Single(w => w.id == (ushort)id);
}
