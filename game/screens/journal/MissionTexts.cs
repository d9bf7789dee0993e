using Platform;
using Velmora.Location;
using Velmora.Missions;

namespace Velmora.UI;

/// <summary>How the journal words a mission: captions, names of places and people, the time limit.</summary>
public static class MissionTexts
{
    /// <summary>A full card keeps descriptions to this many characters.</summary>
    public const int ShortDescriptionLength = 147;

    private const string CaptionStart = "<color=#b3b3b3><size=35>";
    private const string CaptionEnd = "</size></color>";

    /// <summary>French typography wants a no-break space before a colon.</summary>
    public static string Colon => Localizator.Language == SystemLanguage.French ? "\u00A0:" : ":";

    /// <summary>A grey caption and a colon before a value, with the space after it.</summary>
    public static string GreyCaption(string key) => CaptionStart + key.Localize() + Colon + CaptionEnd + " ";

    /// <summary>A grey caption without the colon or the space.</summary>
    public static string PlainGreyCaption(string key) => CaptionStart + key.Localize() + CaptionEnd;

    public static string RowReward(IMission mission) => CaptionStart + "reward".Localize() + Colon + CaptionEnd + mission.MoneyReward.ToString("0");

    public static string Name(IMission? mission) => mission == null ? "" : mission.Name.Localize();

    public static string Description(IMission? mission) => mission == null ? "" : mission.Description.Localize();

    /// <summary>The description as a full card shows it: cut with an ellipsis when it is too long.</summary>
    public static string ShortDescription(IMission? mission)
    {
        var text = Description(mission);
        return text.Length > ShortDescriptionLength ? string.Concat(text.AsSpan(0, ShortDescriptionLength), "...") : text;
    }

    /// <summary>Whether the full card cuts the description, so the whole of it is worth a second card.</summary>
    public static bool IsDescriptionCut(IMission? mission) => Description(mission).Length > ShortDescriptionLength;

    public static string QuestGiverName(IMission? mission) =>
        mission?.QuestGiverId.GetQuestGiverWithThisId()?.Name.Localize() ?? "";

    public static string PlaceName(PlaceId id) => id.GetPlaceWithThisId()?.Name.Localize() ?? "";

    /// <summary>The minutes and seconds of a time limit as "mm:ss"; a drive's clock never runs for hours, so they are left out.</summary>
    public static string Duration(float seconds)
    {
        var total = (int)seconds;
        return (total / 60 % 60).ToString("00") + ":" + (total % 60).ToString("00");
    }
}
