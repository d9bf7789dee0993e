using MusicSynthesis.Instruments;
using MusicSynthesis.Rendering;
using MusicSynthesis;

namespace MusicSynthesis.Composition;

/// <summary>A composed track: everything needed to render it, and nothing that depends on rendering.</summary>
public sealed class Score
{
    public required TrackDefinition Track { get; init; }

    public required double Tempo { get; init; }

    /// <summary>How late the off-beat eighths fall, as a share of a beat (0 is straight).</summary>
    public required double Swing { get; init; }

    public required MusicalKey Key { get; init; }

    public required Arrangement Arrangement { get; init; }

    public required IReadOnlyList<ScorePart> Parts { get; init; }

    public required IReadOnlyList<DrumHit> Drums { get; init; }

    public required DrumKitTuning Kit { get; init; }

    public required MixSettings Mix { get; init; }

    /// <summary>Seconds of sound after the last bar: the final chord's ring, or nothing after a fade.</summary>
    public required double TailSeconds { get; init; }

    public double SecondsPerBeat => 60 / Tempo;

    public double EndBeat => Arrangement.Beats;

    public double DurationSeconds => EndBeat * SecondsPerBeat + TailSeconds;

    public int TotalSamples => (int)Math.Ceiling(DurationSeconds * AudioFormat.SampleRate);

    public ScorePart Part(string role) => Parts.First(part => part.Role == role);

    /// <summary>Where the master volume starts falling toward silence at the very end.</summary>
    public double FadeStartSeconds => Arrangement.Ending == EndingKind.FadeOut
        ? Arrangement.Sections[^1].StartBeat * SecondsPerBeat
        : DurationSeconds - Math.Min(1.5, TailSeconds);
}
