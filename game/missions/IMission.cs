using Velmora.Location;

namespace Velmora;

/// <summary>One delivery job: a start place, optional further places, a destination, an optional time limit and a reward.</summary>
public interface IMission : IName, IConfig
{
    MissionId Id { get; }
    ushort QuestGiverId { get; }
    StoryType StoryType { get; }
    TaskType TaskType { get; }

    /// <summary>Time limit in seconds; 0 or less means none.</summary>
    float Duration { get; }

    int ReputationLevel { get; }
    int MoneyReward { get; }
    bool IsArbitraryOrder { get; }
    PlaceId StartPlace { get; }
    PlaceId DestinationPlace { get; }

    /// <summary>Intermediate places in visiting order; may be empty or null.</summary>
    PlaceId[]? AdditionalPlaces { get; }
}
