namespace MusicSynthesis.Composition;

/// <summary>
/// A tonic and a mode. Pitches are written as scale degrees (0 the tonic, 7 the tonic an octave up, -1 the note
/// below it), which keeps every melody and chord in the key by construction.
/// </summary>
public readonly record struct MusicalKey(int TonicPitchClass, ScaleMode Mode)
{
    private static readonly string[] PitchNames = ["C", "C#", "D", "Eb", "E", "F", "F#", "G", "Ab", "A", "Bb", "B"];

    /// <summary>The MIDI note of a degree, counted from the tonic at the lowest MIDI note at or above <paramref name="floorMidi"/>.</summary>
    public int Midi(int degree, int floorMidi)
    {
        var tonic = floorMidi + Modulo(TonicPitchClass - floorMidi, 12);
        var octave = (int)Math.Floor(degree / 7.0);
        return tonic + 12 * octave + Mode.Semitones[Modulo(degree, 7)];
    }

    public override string ToString() => PitchNames[TonicPitchClass] + " " + Mode.Name;

    public static int Modulo(int value, int divisor) => ((value % divisor) + divisor) % divisor;
}
