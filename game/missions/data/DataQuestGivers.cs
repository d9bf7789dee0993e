using Orvane;

namespace Velmora.Missions;

/// <summary>Every authored quest giver.</summary>
public sealed class DataQuestGivers : DataComponent<DataQuestGivers>
{
    public IQuestGiver[]? Values;
}
