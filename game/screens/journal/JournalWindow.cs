using Orvane;
using Orvane.UI;
using Platform;
using RichText;
using UI;
using Velmora.Missions;
using Velmora.UI.Widgets;

namespace Velmora.UI;

/// <summary>
/// The mission journal: a list of missions on one side, and on the other the card of the previewed one
/// with its employer and the buttons the journal's owner offers. The card switches between the details
/// and the whole description inside the window.
/// </summary>
public sealed class JournalWindow : Window<JournalWindowSettings>
{
    public RectTransform? content;
    public RichTextLabel? questGiverLabel;
    public Image? questGiverIcon;
    public ConfirmWidget? confirmWidget;
    public MissionInfoWidget? shortInfoWidget;
    public MissionFullInfoWidget? fullInfoWidget;
    public Button? backButton;

    // Rows stay between showings and are reused; they are kept in display order.
    private readonly List<MissionShortWidget> _poolables = new();
    private readonly Action _showShort;
    private readonly Action _showFull;

    public JournalWindow()
    {
        _showShort = () => SetState(JournalState.Short);
        _showFull = () => SetState(JournalState.Full);
    }

    public override ushort Id => (ushort)UIIDs.JournalWindow;

    /// <summary>The rows in use, top to bottom.</summary>
    public IReadOnlyList<MissionShortWidget> Rows => _poolables;

    public override void Setup(JournalWindowSettings settings)
    {
        base.Setup(settings);
        FillMissions(settings.Missions);
        ShowQuestGiver(settings.CurrentPreviewMission);
        if (confirmWidget != null)
        {
            confirmWidget.MainButton?.SceneObject.SetActive(settings.IsShowMainButton);
            confirmWidget.MainButton.SetOnClick(settings.MainAction);
            SetText(confirmWidget.MainButtonLabel, settings.MainButtonText);
            confirmWidget.SecondButton?.SceneObject.SetActive(settings.IsShowSecondButton);
            confirmWidget.SecondButton.SetOnClick(IsPreviewRunning(settings) ? settings.SecondAction : _showShort);
            SetText(confirmWidget.SecondButtonLabel, settings.SecondButtonText);
        }
        SetState(settings.State);
        backButton.SetOnClick(settings.BackAction);
    }

    /// <summary>Shows the card of <paramref name="state"/> for the previewed mission, with the second button to match.</summary>
    public void SetState(JournalState state)
    {
        var current = settings ?? new JournalWindowSettings();
        var preview = current.CurrentPreviewMission;
        var isFull = state == JournalState.Full;
        if (isFull) fullInfoWidget?.Bind(preview);
        else shortInfoWidget?.Bind(preview);

        var second = confirmWidget?.SecondButton;
        if (second != null)
        {
            second.SceneObject.SetActive(!isFull || IsSecondButtonShownOnFullCard(current));
            var keepsOwnerAction = isFull && IsPreviewRunning(current);
            second.SetOnClick(keepsOwnerAction ? current.SecondAction : isFull ? _showShort : _showFull);
            SetText(confirmWidget!.SecondButtonLabel, keepsOwnerAction ? current.SecondButtonText : (isFull ? "more" : "back").Localize());
        }
        shortInfoWidget?.SceneObject.SetActive(!isFull);
        fullInfoWidget?.SceneObject.SetActive(isFull);
    }

    private static bool IsPreviewRunning(JournalWindowSettings settings) =>
        ReferenceEquals(settings.CurrentMission, settings.CurrentPreviewMission);

    // "More" is offered when the full card had to cut the description; the owner's own button always shows when asked for.
    private static bool IsSecondButtonShownOnFullCard(JournalWindowSettings settings)
    {
        var preview = settings.CurrentPreviewMission;
        if (preview == null) return settings.IsShowSecondButton;
        return (MissionTexts.IsDescriptionCut(preview) && !IsPreviewRunning(settings)) || settings.IsShowSecondButton;
    }

    private void FillMissions(IMission[] missions)
    {
        // Surplus rows go back from the last one, so the rows that stay keep their places.
        while (_poolables.Count > missions.Length)
        {
            var last = _poolables[^1];
            _poolables.RemoveAt(_poolables.Count - 1);
            last.ReturnToPool();
        }
        while (_poolables.Count < missions.Length)
        {
            var row = ObjectsId.MissionShortWidget.SpawnAs<MissionShortWidget>(content?.Transform);
            if (row == null) break;
            _poolables.Add(row);
        }
        var preview = settings?.CurrentPreviewMission;
        for (var i = 0; i < _poolables.Count; i++) _poolables[i].Show(missions[i], ReferenceEquals(missions[i], preview));
    }

    private void ShowQuestGiver(IMission? preview)
    {
        var giver = preview?.QuestGiverId.GetQuestGiverWithThisId();
        SetText(questGiverLabel, giver == null ? "" : giver.Name.Localize());
        if (questGiverIcon == null) return;
        questGiverIcon.Sprite = giver == null ? null : QuestGiverPortraits.Get(giver.Icon);
        questGiverIcon.SceneObject.SetActive(giver != null);
    }

    private static void SetText(RichTextLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
