using Orvane;

namespace Velmora.Missions;

/// <summary>Hands the authored quest givers to the scene's container.</summary>
public sealed class DataQuestGiversWrapper : ComponentWrapper<DataQuestGivers>
{
    public ScriptableQuestGiver[]? Values;

    public override DataQuestGivers GetData()
    {
        data.Values = Values;
        return data;
    }
}
