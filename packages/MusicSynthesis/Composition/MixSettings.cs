namespace MusicSynthesis.Composition;

/// <summary>The master section of a style: overall gain, the echo and the room, tape wobble and warmth.</summary>
public sealed record MixSettings
{
    public double MasterGain { get; init; } = 1;

    /// <summary>Echo time in beats (0.75 is a dotted eighth).</summary>
    public double DelayBeats { get; init; } = 0.75;

    public double DelayFeedback { get; init; } = 0.35;

    public double DelayReturn { get; init; } = 0.5;

    public double ReverbRoom { get; init; } = 0.5;

    public double ReverbDamping { get; init; } = 0.4;

    public double ReverbReturn { get; init; } = 0.6;

    /// <summary>Depth of a slow pitch drift shared by every instrument, like a worn tape; 0 keeps it steady.</summary>
    public double WowCents { get; init; }

    /// <summary>Low-pass over the whole mix in Hz; 0 leaves it open.</summary>
    public double WarmthHz { get; init; }
}
