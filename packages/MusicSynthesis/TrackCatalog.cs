using MusicSynthesis.Composition;

namespace MusicSynthesis;

/// <summary>
/// The game's own music: the cruising tracks for the menu and the road, and the tracks for deliveries against the
/// clock. Each seed was picked from many for a track that differs from the others in key, mode, tempo and lead.
/// </summary>
public static class TrackCatalog
{
    private const double TargetSeconds = 70;

    public static IReadOnlyList<TrackDefinition> Cruise { get; } =
    [
        new("neon-boulevard", "Neon Boulevard", MusicStyle.Cruise, 0x5EED0001UL, TargetSeconds),
        new("harbor-lights", "Harbor Lights at Dusk", MusicStyle.Cruise, 0x5EED0018UL, TargetSeconds),
        new("velmora-afternoon", "Velmora Afternoon", MusicStyle.Cruise, 0x5EED000FUL, TargetSeconds),
        new("rooftop-radio", "Rooftop Radio", MusicStyle.Cruise, 0x5EED001BUL, TargetSeconds),
        new("slow-lane-sunday", "Slow Lane Sunday", MusicStyle.Cruise, 0x5EED0013UL, TargetSeconds),
    ];

    public static IReadOnlyList<TrackDefinition> Action { get; } =
    [
        new("red-light-rush", "Red Light Rush", MusicStyle.Action, 0xAC710011UL, TargetSeconds),
        new("against-the-clock", "Against the Clock", MusicStyle.Action, 0xAC710005UL, TargetSeconds),
        new("overtime-express", "Overtime Express", MusicStyle.Action, 0xAC71000BUL, TargetSeconds),
    ];

    public static IReadOnlyList<TrackDefinition> All { get; } = [.. Cruise, .. Action];
}
