/*
 * Fills one reusable row of the mission list and turns its click into a global preview event. The
 * journal window calls Show on each row whenever it is set up, so every label, the marker and the
 * click handler are rewritten for the mission now in that place.
 */
using Orvane;
using Platform;
using RichText;
using Velmora.Missions;

namespace Velmora.UI;

/// <summary>A row of the journal's list: the mission's name, its employer and its pay; a click previews it.</summary>
public sealed class MissionShortWidget : PoolableComponent
{
    public RichTextLabel? titleLabel;
    public RichTextLabel? secondTitleLabel;
    public RichTextLabel? questGiverLabel;
    public RichTextLabel? rewardLabel;
    public Button? button;

    /// <summary>Marks the row of the previewed mission.</summary>
    public SceneObject? choosedStuff;

    public RichTextLabel? TitleLabel => titleLabel;
    public RichTextLabel? SecondTitleLabel => secondTitleLabel;
    public RichTextLabel? QuestGiverLabel => questGiverLabel;
    public RichTextLabel? RewardLabel => rewardLabel;
    public Button? Button => button;
    public SceneObject? ChoosedStuff => choosedStuff;

    public void Show(IMission mission, bool isPreviewed)
    {
        var isStory = mission.StoryType == StoryType.Story;
        // Only story missions show their own name here; others share one general title and hide
        // the second label.
        if (titleLabel != null) titleLabel.Text = isStory ? MissionTexts.Name(mission) : "side_mission".Localize();
        if (secondTitleLabel != null)
        {
            secondTitleLabel.SceneObject.SetActive(isStory);
            secondTitleLabel.Text = isStory ? "story".Localize() : "";
        }
        if (questGiverLabel != null) questGiverLabel.Text = MissionTexts.GreyCaption("employer") + MissionTexts.QuestGiverName(mission);
        if (rewardLabel != null) rewardLabel.Text = MissionTexts.RowReward(mission);
        choosedStuff?.SetActive(isPreviewed);
        // The handler captures this mission, so a row reused for another one must go through Show
        // again, or its click would preview the old mission.
        button.SetOnClick(() => this.SendGlobalEvent(new MissionPreviewEvent(mission)));
    }
}
