using Orvane;
using R3;
using UI;
using UI.Extensions;
using Velmora.Game;
using Velmora.UI;

namespace Velmora.Missions.UI;

/// <summary>
/// The driving scene's journal: it lists what is on offer, previews a mission, starts it when nothing
/// runs and cancels the running one. It follows the preview and the running mission while it is open.
/// </summary>
public sealed class UIGameJournalSystem : SystemBase, IListen<GameStateSetEvent>
{
    private readonly CompositeDisposable _subscriptions = new();
    private readonly Action<IMission?> _refresh;
    private readonly Action _back;
    private DataMissions? _dataMissions;

    public UIGameJournalSystem()
    {
        _refresh = _ => Refresh();
        _back = () => this.SendGlobalEvent(new StatePreviousEvent());
    }

    public override void Activate()
    {
        _dataMissions = Core.Instance?.Get<DataMissions>();
        this.ListenGlobalEvent<GameStateSetEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<GameStateSetEvent>();
        _subscriptions.Clear();
    }

    public void handleCallback(GameStateSetEvent arguments)
    {
        if (arguments.Value == GameState.Journal) Show();
        else _subscriptions.Clear();
    }

    private void Show()
    {
        var missions = _dataMissions;
        if (missions == null) return;
        var offered = missions.AllAvailableMissions;
        this.SendGlobalEvent(new MissionPreviewEvent(missions.Current ?? (offered.Count > 0 ? offered[0] : null)));
        _subscriptions.Clear();
        // Polled once a frame after the frame's work; both report their current value at once, so the first refresh is now.
        Observable.EveryValueChanged(missions, static m => m.CurrentPreview).Subscribe(_refresh).AddTo(_subscriptions);
        Observable.EveryValueChanged(missions, static m => m.Current).Skip(1).Subscribe(_refresh).AddTo(_subscriptions);
    }

    private void Refresh()
    {
        var missions = _dataMissions;
        if (missions == null) return;
        var preview = missions.CurrentPreview;
        this.ShowScreen(UIIDs.JournalWindow, new JournalWindowSettings
        {
            Missions = missions.AllAvailableMissions.ToArray(),
            CurrentMission = missions.Current,
            CurrentPreviewMission = preview,
            IsShowMainButton = missions.Current == null,
            IsShowSecondButton = preview != null && ReferenceEquals(preview, missions.Current),
            MainButtonText = "apply".Localize(),
            SecondButtonText = "cancel".Localize(),
            MainAction = () =>
            {
                this.SendGlobalEvent(new GameStateSetEvent(GameState.Game));
                this.SendGlobalEvent(new MissionStartEvent(preview));
            },
            SecondAction = () => this.SendGlobalEvent(new MissionStopEvent(preview)),
            BackAction = _back,
        });
    }
}
