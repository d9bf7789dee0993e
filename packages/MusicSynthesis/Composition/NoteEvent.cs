namespace MusicSynthesis.Composition;

/// <summary>One note of a part, in beats from the start of the track. Brightness scales the instrument's filter.</summary>
public readonly record struct NoteEvent(double Beat, double Length, int Midi, double Velocity, double Brightness = 1)
{
    public double EndBeat => Beat + Length;
}
