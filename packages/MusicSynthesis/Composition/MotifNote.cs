namespace MusicSynthesis.Composition;

/// <summary>A note of a motif: onset and length in beats from the motif's start, pitch as a scale degree.</summary>
public readonly record struct MotifNote(double Beat, double Length, int Degree)
{
    public double EndBeat => Beat + Length;
}
