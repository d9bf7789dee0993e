/*
 * Turns clicks on the demo buttons into global events raised with the clicked screen as sender, so
 * the screens need no references to one another. Showing and hiding a screen meet only through the
 * shared ids in DemoScreenIds.
 */
using Orvane;
using Orvane.UI;
using Orvane.UI.Panel;
using UI;
using UI.Extensions;
using UI.Panels;
using Velmora.Loading;
using Velmora.UI;

namespace Velmora.Scenes;

/// <summary>What the demo buttons ask for, sent as the game's own show and info events.</summary>
internal static class DemoRequests
{
    private static readonly AdvicesScriptablePack Tips = LoadingTips.Create();

    public static void OpenPopup(object sender) =>
        sender.SendGlobalEvent(new ShowWindowEvent(DemoScreenIds.Popup, new WindowSettings { isPopup = true }, false));

    /// <summary>
    /// Both answer actions capture the sender, so the info line is raised on behalf of the screen
    /// that asked, not the confirm panel.
    /// </summary>
    public static void AskToConfirm(object sender) => sender.ShowScreen(UIIDs.ConfirmPanel, new ConfirmPopupSettings
    {
        Title = "return_main_menu".Localize(),
        Description = "are_you_sure".Localize(),
        FirstButtonText = "yes".Localize(),
        SecondButtonText = "no".Localize(),
        FirstButtonAction = () => sender.SendGlobalEvent(new ShowInfoEvent("You answered yes.")),
        SeconButtonAction = () => sender.SendGlobalEvent(new ShowInfoEvent("You answered no.")),
    });

    /// <summary>
    /// The priority repeats DemoPanel.Priority, so change the two together.
    /// </summary>
    public static void ShowPanel(object sender) =>
        sender.SendGlobalEvent(new ShowWindowEvent(DemoScreenIds.Panel, new PanelSettings { Priority = PanelPriority.Bars }, false));

    public static void HidePanel(object sender) => sender.SendGlobalEvent(new HideWindowEvent(DemoScreenIds.Panel, false));

    /// <summary>
    /// A null pick becomes the key "tip_1" before localizing, so the lookup gets a key either way.
    /// </summary>
    public static void ShowTip(object sender) =>
        sender.SendGlobalEvent(new ShowInfoEvent((Tips.values.GetRandomElement() ?? "tip_1").Localize()));
}
