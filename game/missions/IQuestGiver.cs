namespace Velmora.Missions;

/// <summary>The person who gives a mission: shown with the briefing and the completion.</summary>
public interface IQuestGiver : IName
{
    ushort Id { get; }

    /// <summary>Sprite id of the portrait.</summary>
    string Icon { get; }

    /// <summary>Localization keys of the descriptions given to generated side missions.</summary>
    string[]? MissionDescriptions { get; }
}
