namespace MusicSynthesis.Composition;

/// <summary>A stretch of bars with one role in the form and one chord per bar.</summary>
public sealed record Section(SectionKind Kind, int StartBar, int Variation, IReadOnlyList<Chord> Chords)
{
    public int Bars => Chords.Count;

    public int EndBar => StartBar + Bars;

    public double StartBeat => StartBar * Arrangement.BeatsPerBar;

    public double EndBeat => EndBar * Arrangement.BeatsPerBar;

    /// <summary>The chord of a bar of this section, the last one for bars past its end.</summary>
    public Chord ChordOf(int barInSection) => Chords[Math.Clamp(barInSection, 0, Bars - 1)];
}
