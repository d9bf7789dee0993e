using Orvane;
using Velmora.Location;

namespace Velmora.Missions;

/// <summary>The mission state of the scene, read by every mission, world and mission-screen system.</summary>
public sealed class DataMissions : DataComponent<DataMissions>
{
    /// <summary>Every authored story mission, in story order.</summary>
    public IMission[]? All;

    public IMission? Current;

    /// <summary>The mission last started, kept after it ends for the failure and completion popups.</summary>
    public IMission? LastMission;

    /// <summary>The mission highlighted in the journal.</summary>
    public IMission? CurrentPreview;

    /// <summary>The places the player must reach next.</summary>
    public List<PlaceId> CurrentPlaces = new();

    /// <summary>What the journal offers: the current story mission first, then the side missions.</summary>
    public List<IMission> AllAvailableMissions = new();

    /// <summary>The next story mission to play.</summary>
    public IMission? CurrentStoryMission;

    public List<IMission> AvailableSideMissions = new();

    /// <summary>The last completed story mission; None before the first.</summary>
    public MissionId LastStoryMissionId;

    public MissionState MissionState;
}
