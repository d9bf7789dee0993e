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

        public override ushort Id => id;
    }

    /// <summary>Takes the settings window's own settings, so a test can press its back action.</summary>
    public sealed class StandInSettingsWindow : Window<SettingsWindowSettings>
    {
        public override ushort Id => (ushort)global::UI.UIIDs.SettingsWindow;

        public override bool IsPopup => true;
    }

    public static DataUISetup Setup(params ushort[] standIns) => new()
    {
        Value = new UISetup
        {
            uiManagerTemplate = UIManagerTemplate.Create(),
            screens = [.. standIns.Select(StandIn), InfoPanelTemplate.Create(), ConfirmPopupTemplate.Create()],
        },
    };

    private static SceneTemplate StandIn(ushort id) => new("Window " + id, root =>
    {
        root.AddComponent<RectTransform>().StretchToParent();
        if (id == (ushort)global::UI.UIIDs.SettingsWindow)
        {
            SlideInAndOut(root.AddComponent<StandInSettingsWindow>());
            return;
        }
        var window = root.AddComponent<StandInWindow>();
        window.id = id;
        SlideInAndOut(window);
    });

    /// <summary>Slides in and out in a quarter of a second.</summary>
    private static void SlideInAndOut<TSettings>(AScreen<ushort, TSettings> screen) where TSettings : IScreenSettings, new()
    {
        var enter = screen.AddComponent<SlideTransition>();
        enter.duration = 0.25f;
        var exit = screen.AddComponent<SlideTransition>();
        exit.duration = 0.25f;
        exit.invert = true;
        screen.enterTransition = enter;
        screen.exitTransition = exit;
    }

    public static IWindow Window(global::UI.UIIDs id) =>
        UiDriver.Find("UI Manager/Safe Area").GetComponentsInChildren<IWindow>(includeInactive: true).Single(w => w.Id == (ushort)id);
}
