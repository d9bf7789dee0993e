using Platform;

namespace Velmora.Missions.UI;

/// <summary>The portraits of the quest givers, painted on first use and kept by icon name for the run.</summary>
public static class QuestGiverPortraits
{
    private static readonly Dictionary<string, Sprite> Painted = new();

    /// <summary>The quest giver's portrait; none without a quest giver or an icon name.</summary>
    public static Sprite? Portrait(this IQuestGiver? giver)
    {
        var icon = giver?.Icon;
        if (string.IsNullOrEmpty(icon)) return null;
        if (Painted.TryGetValue(icon, out var sprite)) return sprite;
        sprite = Sprite.Create(PortraitArt.Paint(icon, PortraitLook.For(icon)), name: icon);
        Painted.Add(icon, sprite);
        return sprite;
    }
}
