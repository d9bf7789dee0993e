namespace MusicSynthesis.Composition;

/// <summary>The form of a track: its sections in order, bar after bar in 4/4.</summary>
public sealed class Arrangement(IReadOnlyList<Section> sections, EndingKind ending)
{
    public const int BeatsPerBar = 4;

    public IReadOnlyList<Section> Sections { get; } = sections;

    public EndingKind Ending { get; } = ending;

    public int Bars => Sections[^1].EndBar;

    public double Beats => Bars * BeatsPerBar;

    public Section SectionAtBar(int bar)
    {
        foreach (var section in Sections)
            if (bar < section.EndBar) return section;
        return Sections[^1];
    }

    public Chord ChordAtBeat(double beat)
    {
        var bar = (int)Math.Floor(beat / BeatsPerBar);
        var section = SectionAtBar(bar);
        return section.ChordOf(bar - section.StartBar);
    }

    /// <summary>The chord of the bar after the given one, or the same chord at the very end.</summary>
    public Chord ChordAfterBar(int bar) => ChordAtBeat(Math.Min(bar + 1, Bars - 1) * (double)BeatsPerBar);
}
