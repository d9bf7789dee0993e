using Cysharp.Text;
using Orvane;
using Orvane.UI;
using Platform;
using RichText;
using UI;
using UI.Extensions;
using Velmora.Ads;
using Velmora.Game;

namespace Velmora.Missions.UI;

/// <summary>
/// A failed mission: back to driving, or watch a rewarded advertisement to start the mission again from
/// its start place.
/// </summary>
public sealed class MissionFailedPopup : Window<MissionFailedPopupSettings>
{
    public Button? backButton;
    public Button? restartButton;
    public RichTextLabel? restartLabel;

    private readonly Action _back;
    private readonly Action _askForRestart;
    private readonly Action _restart;

    public MissionFailedPopup()
    {
        _back = Back;
        _restart = Restart;
        _askForRestart = () => this.SendGlobalEvent(new ShowRewardedAdsEvent(_restart));
    }

    public override ushort Id => (ushort)UIIDs.MissionFailedPopup;

    public override bool IsPopup => true;

    public override void Initialize()
    {
        base.Initialize();
        backButton.SetOnClick(_back);
        restartButton.SetOnClick(_askForRestart);
        LocalizeRestart();
    }

    public override void Show(MissionFailedPopupSettings? settings, bool animate)
    {
        // The language may have changed since the popup was built.
        LocalizeRestart();
        base.Show(settings, animate);
    }

    private void LocalizeRestart()
    {
        if (restartLabel != null) restartLabel.Text = ZString.Concat("restart_race".Localize(), " <sprite index=0>");
    }

    private void Back()
    {
        this.HideScreen(UIIDs.MissionFailedPopup, false);
        this.SendGlobalEvent(new GameStateSetEvent(GameState.Game));
    }

    // Back on the road first: the restarted mission's briefing must come up over the game, not be cleared with this popup.
    private void Restart()
    {
        var last = Core.Instance?.Get<DataMissions>()?.LastMission;
        Back();
        this.SendGlobalEvent(new MissionRestartEvent(last == null ? (ushort)0 : (ushort)last.Id));
    }
}
