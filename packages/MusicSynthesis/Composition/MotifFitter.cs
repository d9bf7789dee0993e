namespace MusicSynthesis.Composition;

/// <summary>
/// Sets a motif over the chords of two bars: notes on strong beats and long notes move to the nearest chord tone,
/// the notes between keep their steps as passing and neighbour tones. That keeps a repeated idea recognisable
/// while it always agrees with the harmony under it.
/// </summary>
internal static class MotifFitter
{
    /// <summary>The lead's usable range in degrees; motifs are centred in it, so only sequences that climb far get moved.</summary>
    public const int LowestDegree = -5;
    public const int HighestDegree = 13;

    public static List<MotifNote> Fit(Motif motif, Chord first, Chord second)
    {
        var fitted = new List<MotifNote>(motif.Notes.Count);
        for (var i = 0; i < motif.Notes.Count; i++)
        {
            var note = motif.Notes[i];
            var chord = note.Beat < Arrangement.BeatsPerBar ? first : second;
            var strong = i == 0 || note.Beat % 2 == 0 || note.Length >= 1.5;
            var direction = i == 0 ? 1 : Math.Sign(note.Degree - motif.Notes[i - 1].Degree);
            fitted.Add(strong ? note with { Degree = chord.NearestTriadTone(note.Degree, direction) } : note);
        }
        return KeepInRange(fitted);
    }

    /// <summary>
    /// The first bar of the motif, then a held note on the second bar's downbeat: a chord's root or third, or the
    /// tonic itself when <paramref name="home"/> is set.
    /// </summary>
    public static List<MotifNote> Cadence(Motif motif, Chord first, Chord second, double holdBeats, bool home)
    {
        var opening = Fit(motif.FirstBar(), first, first);
        var bar = (double)Arrangement.BeatsPerBar;
        for (var i = 0; i < opening.Count; i++)
            if (opening[i].EndBeat > bar) opening[i] = opening[i] with { Length = bar - opening[i].Beat };
        var last = opening.Count > 0 ? opening[^1].Degree : second.Root;
        var target = home ? NearestTonic(last) : second.NearestRestingTone(last);
        opening.Add(new MotifNote(bar, holdBeats, target));
        return KeepInRange(opening);
    }

    private static int NearestTonic(int degree) => (int)Math.Floor(degree / 7.0 + 0.5) * 7;

    /// <summary>Moves a whole motif by octaves so the middle of its range sits in the middle of the lead's range.</summary>
    public static Motif Centred(Motif motif)
    {
        var middle = (motif.Notes.Min(n => n.Degree) + motif.Notes.Max(n => n.Degree)) / 2.0;
        var target = (LowestDegree + HighestDegree) / 2.0;
        var octaves = (int)Math.Floor((target - middle) / 7 + 0.5);
        return motif.Transposed(7 * octaves);
    }

    /// <summary>Folds the rare note that a sequence pushes out of the lead's range back by an octave; the rest stay put.</summary>
    private static List<MotifNote> KeepInRange(List<MotifNote> notes)
    {
        for (var i = 0; i < notes.Count; i++)
        {
            var degree = notes[i].Degree;
            if (degree > HighestDegree) notes[i] = notes[i] with { Degree = degree - 7 };
            else if (degree < LowestDegree) notes[i] = notes[i] with { Degree = degree + 7 };
        }
        return notes;
    }
}
