namespace MusicSynthesis.Composition;

/// <summary>
/// A two-bar musical idea, and the ways a composer develops one: moved up or down the scale, turned upside
/// down, filled in with passing notes, pushed ahead of the beat, or given a new ending.
/// </summary>
public sealed class Motif(IReadOnlyList<MotifNote> notes)
{
    public const double Beats = 2 * Arrangement.BeatsPerBar;

    public IReadOnlyList<MotifNote> Notes { get; } = notes;

    public Motif Transposed(int steps) => new(Notes.Select(n => n with { Degree = n.Degree + steps }).ToArray());

    /// <summary>The contour mirrored around the first note: every rise becomes a fall.</summary>
    public Motif Inverted()
    {
        var pivot = Notes[0].Degree;
        return new Motif(Notes.Select(n => n with { Degree = 2 * pivot - n.Degree }).ToArray());
    }

    /// <summary>Fills each leap of a third that starts on a long note with the scale step between.</summary>
    public Motif WithPassingTones()
    {
        var result = new List<MotifNote>();
        for (var i = 0; i < Notes.Count; i++)
        {
            var note = Notes[i];
            var next = i + 1 < Notes.Count ? Notes[i + 1] : (MotifNote?)null;
            if (next is { } following && note.Length >= 1 && Math.Abs(following.Degree - note.Degree) == 2 && following.Beat - note.EndBeat < 0.01)
            {
                var half = note.Length / 2;
                result.Add(note with { Length = half });
                result.Add(new MotifNote(note.Beat + half, half, (note.Degree + following.Degree) / 2));
            }
            else
            {
                result.Add(note);
            }
        }
        return new Motif(result);
    }

    /// <summary>Moves the first note that lands on the middle of the motif half a beat early: a push in the rhythm.</summary>
    public Motif WithAnticipation()
    {
        var result = Notes.ToArray();
        for (var i = 1; i < result.Length; i++)
        {
            var previous = result[i - 1];
            if (result[i].Beat < Arrangement.BeatsPerBar || previous.Length < 1 || previous.EndBeat < result[i].Beat - 0.01) continue;
            result[i - 1] = previous with { Length = previous.Length - 0.5 };
            result[i] = result[i] with { Beat = result[i].Beat - 0.5, Length = result[i].Length + 0.5 };
            break;
        }
        return new Motif(result);
    }

    /// <summary>Turns the direction of the last two notes around, so a familiar start goes somewhere new.</summary>
    public Motif WithNewEnding()
    {
        var result = Notes.ToArray();
        for (var i = Math.Max(1, result.Length - 2); i < result.Length; i++)
            result[i] = result[i] with { Degree = 2 * result[i - 1].Degree - Notes[i].Degree };
        return new Motif(result);
    }

    /// <summary>The notes of the first bar only.</summary>
    public Motif FirstBar() => new(Notes.Where(n => n.Beat < Arrangement.BeatsPerBar).ToArray());
}
