namespace Velmora.Missions;

/// <summary>Progress of the running mission.</summary>
public enum MissionState
{
    /// <summary>Heading for the start place (pick-up).</summary>
    PreStart = 0,

    /// <summary>Visiting the intermediate places of a multi-delivery.</summary>
    InProgress = 1,

    /// <summary>Heading for the destination.</summary>
    Finish = 2,
}
