using Orvane;
using Orvane.UI;
using Platform;
using RichText;
using UI;
using Velmora.Loading;
using Velmora.Missions;

namespace Velmora.Menu.UI;

/// <summary>The main menu: drive, the garage and the journal of completed story missions.</summary>
public sealed class MenuWindow : Window
{
    public const ushort GameScene = 2;
    public const float StartDelay = 0.5f;

    public Button? garageButton;
    public Button? startButton;
    public Button? journalButton;

    private const float ClosedCaptionAlpha = 0.45f;
    private RichTextLabel? _journalCaption;

    public override ushort Id => (ushort)UIIDs.MenuWindow;

    public override void Initialize()
    {
        base.Initialize();
        garageButton.SetOnClick(() => this.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Garage)));
        journalButton.SetOnClick(() => this.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Journal)));
        startButton.SetOnClick(Start);
        _journalCaption = journalButton?.GetComponentInChildren<RichTextLabel>(includeInactive: true);
    }

    public override void Show(WindowSettings? settings, bool animate)
    {
        base.Show(settings, animate);
        if (startButton != null) startButton.Interactable = true;
        if (journalButton == null) return;
        var opens = HasJournalEntries(Core.Instance?.Get<DataMissions>());
        journalButton.Interactable = opens;
        // The button's tint dims only its plate; the caption fades with it so a closed journal reads as closed.
        if (_journalCaption != null) _journalCaption.Color = _journalCaption.Color.WithAlpha(opens ? 1f : ClosedCaptionAlpha);
    }

    // One press starts one load: the button stays off until the window is shown again.
    private void Start()
    {
        if (startButton != null) startButton.Interactable = false;
        LoadingController.Load(GameScene, LoadSceneMode.Single, StartDelay, null, 0f);
    }

    /// <summary>Whether the journal has a mission to list: one before the current story mission, or with none, one numbered 0 or below.</summary>
    private static bool HasJournalEntries(DataMissions? data)
    {
        var all = data?.All;
        if (all == null) return false;
        var current = data!.CurrentStoryMission;
        foreach (var mission in all)
        {
            if (mission == null) continue;
            if (current != null ? mission.Id < current.Id : mission.Id <= 0) return true;
        }
        return false;
    }
}
