/*
 * Offers a fixed set of modes through a private constructor; MusicalKey.Midi indexes their
 * semitone tables by degree modulo 7, so each table needs seven entries.
 */
namespace MusicSynthesis.Composition;

/// <summary>A seven-note mode, as semitones above its tonic.</summary>
public sealed class ScaleMode
{
    private ScaleMode(string name, int[] semitones)
    {
        Name = name;
        Semitones = semitones;
    }

    public static ScaleMode Major { get; } = new("major", [0, 2, 4, 5, 7, 9, 11]);

    public static ScaleMode Mixolydian { get; } = new("mixolydian", [0, 2, 4, 5, 7, 9, 10]);

    public static ScaleMode Dorian { get; } = new("dorian", [0, 2, 3, 5, 7, 9, 10]);

    public static ScaleMode Minor { get; } = new("minor", [0, 2, 3, 5, 7, 8, 10]);

    public string Name { get; }

    public IReadOnlyList<int> Semitones { get; }

    /// <summary>
    /// Judged by the third alone: Dorian has 3 at index 2 and counts as minor, Mixolydian has 4 and
    /// does not.
    /// </summary>
    public bool IsMinor => Semitones[2] == 3;

    public override string ToString() => Name;
}
