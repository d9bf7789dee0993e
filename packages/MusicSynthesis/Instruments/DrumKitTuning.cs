namespace MusicSynthesis.Instruments;

/// <summary>How a style's drums are tuned: a round, soft kit for cruising and a tight, bright one for the rush.</summary>
public sealed record DrumKitTuning
{
    public double KickStartHz { get; init; } = 150;

    public double KickEndHz { get; init; } = 50;

    /// <summary>Seconds for the kick's pitch to fall most of the way: short is a click, long a boom.</summary>
    public double KickPitchDecay { get; init; } = 0.04;

    public double KickDecay { get; init; } = 0.45;

    public double KickClick { get; init; } = 0.2;

    /// <summary>Saturation of the kick body: above 1 it gets harder and louder.</summary>
    public double KickDrive { get; init; } = 1;

    public double SnareToneHz { get; init; } = 185;

    public double SnareDecay { get; init; } = 0.18;

    public double SnareNoiseHz { get; init; } = 1800;

    public double SnareToneLevel { get; init; } = 0.5;

    public double HatCutoffHz { get; init; } = 7500;

    public double ClosedHatDecay { get; init; } = 0.05;

    public double OpenHatDecay { get; init; } = 0.35;

    public double ClapDecay { get; init; } = 0.14;

    public double CrashDecay { get; init; } = 1.6;

    public double TomHz { get; init; } = 180;

    /// <summary>Low-pass over the whole kit in Hz, for a dusty sampled sound; 0 keeps it open.</summary>
    public double DarkenHz { get; init; }

    /// <summary>Overall level of the kit in the mix.</summary>
    public double Level { get; init; } = 1;
}
