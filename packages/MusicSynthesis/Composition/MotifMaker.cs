using MusicSynthesis.Dsp;

namespace MusicSynthesis.Composition;

/// <summary>
/// Invents motifs: a rhythm strung from the style's cells, and a melodic line that moves mostly by step, arches
/// up and comes back down, and steps back after every leap, as singable tunes do.
/// </summary>
internal static class MotifMaker
{
    private static readonly double[] IntervalWeights = [0.12, 0.5, 0.25, 0.09, 0.04];

    /// <param name="archUp">True rises first and falls back; false falls first.</param>
    public static Motif Create(StyleProfile profile, MusicRandom random, int startDegree, bool archUp, RhythmCell? firstCell = null)
    {
        var rhythm = new List<(double Beat, double Length)>();
        for (var cell = 0; cell < 4; cell++)
        {
            var cells = cell == 3 ? profile.MotifEndingCells : profile.MelodyCells;
            var chosen = cell == 0 && firstCell is not null ? firstCell : random.Pick(cells);
            foreach (var (beat, length) in chosen.Notes) rhythm.Add((cell * RhythmCell.Beats + beat, length));
        }

        var notes = new MotifNote[rhythm.Count];
        var degree = startDegree;
        var lastLeap = 0;
        for (var i = 0; i < notes.Length; i++)
        {
            if (i > 0) degree = NextDegree(random, degree, startDegree, (double)i / notes.Length, archUp, ref lastLeap);
            notes[i] = new MotifNote(rhythm[i].Beat, rhythm[i].Length, degree);
        }
        return new Motif(notes);
    }

    private static int NextDegree(MusicRandom random, int degree, int home, double progress, bool archUp, ref int lastLeap)
    {
        if (Math.Abs(lastLeap) >= 3)
        {
            // A leap is answered by a step the other way.
            var recovery = -Math.Sign(lastLeap);
            lastLeap = recovery;
            return degree + recovery;
        }
        var size = random.Weighted(IntervalWeights);
        var rising = progress < 0.5 == archUp;
        var direction = random.Chance(0.72) == rising ? 1 : -1;
        // Drift back toward home when the line wanders too far.
        if (degree - home > 4) direction = -1;
        if (home - degree > 4) direction = 1;
        lastLeap = size * direction;
        return degree + lastLeap;
    }
}
