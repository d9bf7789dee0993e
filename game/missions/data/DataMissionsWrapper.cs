using Orvane;

namespace Velmora.Missions;

/// <summary>Hands the authored story missions to the scene's container as <see cref="DataMissions.All"/>.</summary>
public sealed class DataMissionsWrapper : ComponentWrapper<DataMissions>
{
    public MissionScriptable[]? all;

    public override DataMissions GetData()
    {
        data.All = all;
        return data;
    }
}
