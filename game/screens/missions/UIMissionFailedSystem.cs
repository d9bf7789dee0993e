/*
 * Opens the failure popup on the failure event, without settings, because the popup makes its own
 * label text and button actions.
 */
using Orvane;
using UI;
using UI.Extensions;

namespace Velmora.Missions.UI;

/// <summary>Puts up the failure popup when a mission fails.</summary>
public sealed class UIMissionFailedSystem : SystemBase, IListen<MissionFailedEvent>
{
    public override void Activate() => this.ListenGlobalEvent<MissionFailedEvent>();

    public override void Deactivate() => this.UnlistenGlobalEvent<MissionFailedEvent>();

    public void handleCallback(MissionFailedEvent arguments) => this.ShowScreen(UIIDs.MissionFailedPopup, null);
}
