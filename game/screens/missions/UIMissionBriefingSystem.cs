/*
 * Turns each started mission into a briefing popup. The handler looks up the quest giver, fills
 * the popup's settings and passes the marker action as BackAction. The popup runs that action only
 * from its button, after closing, so hiding the popup any other way does not send the marker
 * event.
 */
using Orvane;
using Velmora.UI;
using UI;
using UI.Extensions;
using Velmora.Navigation;

namespace Velmora.Missions.UI;

/// <summary>Briefs every mission that starts: who gives it and what it is; closing the briefing shows the waypoints.</summary>
public sealed class UIMissionBriefingSystem : SystemBase, IListen<MissionStartEvent>
{
    private readonly Action _showMarkers;

    public UIMissionBriefingSystem() => _showMarkers = () => this.SendGlobalEvent(new NavigationMarkerEnabledEvent(true));

    public override void Activate() => this.ListenGlobalEvent<MissionStartEvent>();

    public override void Deactivate() => this.UnlistenGlobalEvent<MissionStartEvent>();

    public void handleCallback(MissionStartEvent arguments)
    {
        var mission = arguments.Value;
        // The journal can send a start event without a mission when nothing is previewed.
        if (mission == null) return;
        // A giver that is not found leaves the title empty, but the briefing still appears.
        var giver = mission.QuestGiverId.GetQuestGiverWithThisId();
        this.ShowScreen(UIIDs.BriefingPopup, new MissionBriefingPopupSettings
        {
            Title = giver?.Name.Localize() ?? "",
            Character = QuestGiverPortraits.Get(giver?.Icon),
            Description = mission.Description.Localize() ?? "",
            BackAction = _showMarkers,
        });
    }
}
