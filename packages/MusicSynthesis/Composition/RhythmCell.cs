namespace MusicSynthesis.Composition;

/// <summary>Two beats of melody rhythm: note onsets and lengths in beats. Motifs are strung together from cells.</summary>
public sealed class RhythmCell
{
    public const double Beats = 2;

    private RhythmCell((double Beat, double Length)[] notes) => Notes = notes;

    public IReadOnlyList<(double Beat, double Length)> Notes { get; }

    /// <summary>A cell from pairs of onset and length: Of(0, 1, 1, 1) is two quarter notes.</summary>
    public static RhythmCell Of(params double[] onsetLengthPairs)
    {
        var notes = new (double, double)[onsetLengthPairs.Length / 2];
        for (var i = 0; i < notes.Length; i++) notes[i] = (onsetLengthPairs[2 * i], onsetLengthPairs[2 * i + 1]);
        return new RhythmCell(notes);
    }
}
