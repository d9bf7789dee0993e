/*
 * Fills the detailed mission card by extending the plain one: the base binds the name and
 * description, then this class shortens the description and writes the remaining labels. Captions,
 * place names and the time format come from MissionTexts, and a null mission empties the labels.
 * The layout is rebuilt last, once the texts and the timer's visibility are settled.
 */
using Platform;
using RichText;

namespace Velmora.UI;

/// <summary>The mission card with the details: task, order, places, time limit and reward, with the description kept short.</summary>
public sealed class MissionFullInfoWidget : MissionInfoWidget
{
    private const string BigMoneyIcon = "<size=42><sprite index=0></size>";
    private const string BigReputationIcon = "<size=42><sprite index=1></size>";

    public RichTextLabel? typeLabel;
    public RichTextLabel? anyOrderLabel;
    public RichTextLabel? startPlaceLabel;
    public RichTextLabel? otherPlacesLabel;
    public RichTextLabel? timerLabel;
    public RichTextLabel? rewardLabel;
    public LayoutGroup? layoutGroup;

    public override void Bind(IMission? mission)
    {
        base.Bind(mission);
        // Has to follow the base call, which writes the whole description into the same label. A
        // text of 147 characters stays whole; one of 148 becomes its first 147 plus "...".
        if (descriptionLabel != null) descriptionLabel.Text = MissionTexts.ShortDescription(mission);
        // The colon is added outside the grey caption, so it takes the label's own colour and
        // size.
        SetText(typeLabel, mission == null ? "" : MissionTexts.PlainGreyCaption("type") + MissionTexts.Colon + " " + mission.TaskType.ToString().Localize());
        SetText(anyOrderLabel, mission == null ? "" : MissionTexts.GreyCaption("arbitrary_order") + (mission.IsArbitraryOrder ? "yes" : "no").Localize());
        SetText(startPlaceLabel, mission == null ? "" : MissionTexts.GreyCaption("start_place") + MissionTexts.PlaceName(mission.StartPlace));
        SetText(otherPlacesLabel, mission == null ? "" : MissionTexts.GreyCaption("destination_places") + OtherPlaces(mission));
        SetText(rewardLabel, mission == null ? "" : MissionTexts.PlainGreyCaption("reward") + " " + mission.MoneyReward + " " + BigMoneyIcon
            + " " + mission.ReputationLevel + " " + BigReputationIcon);
        if (timerLabel != null)
        {
            // False for a missing mission as well as for a duration of zero or less, so untimed
            // missions hide the label. That also makes the mission non-null wherever timed is
            // true. A duration of 125 reads "02:05".
            var timed = mission is { Duration: > 0f };
            timerLabel.SceneObject.SetActive(timed);
            timerLabel.Text = timed ? MissionTexts.GreyCaption("duration") + MissionTexts.Duration(mission!.Duration) : "";
        }
        if (layoutGroup == null) return;
        // Hiding the timer or changing text lengths alters the card's height, so the layout is
        // recalculated now, not left for a later pass.
        layoutGroup.CalculateLayoutInputVertical();
        LayoutRebuilder.ForceRebuildLayoutImmediate(layoutGroup.RectTransform);
    }

    /// <summary>The places on the way, each followed by a comma, then the destination.</summary>
    private static string OtherPlaces(IMission mission)
    {
        // Places A and B with destination C give "A, B, C"; with no places on the way, only the
        // destination is written.
        var text = "";
        var additional = mission.AdditionalPlaces;
        if (additional != null)
        {
            foreach (var place in additional) text += MissionTexts.PlaceName(place) + ", ";
        }
        return text + MissionTexts.PlaceName(mission.DestinationPlace);
    }

    private static void SetText(RichTextLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
