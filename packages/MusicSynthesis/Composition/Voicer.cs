namespace MusicSynthesis.Composition;

/// <summary>
/// Chooses where the notes of each chord sit: among the inversions that fit the range, the one whose notes move
/// least from the previous chord, the way a keyboard player's hand stays in place.
/// </summary>
internal sealed class Voicer(MusicalKey key, int lowMidi, int highMidi)
{
    private int[]? _previous;

    public int[] Voice(Chord chord, ChordVoicing voicing)
    {
        var degrees = Degrees(chord, voicing);
        int[]? best = null;
        var bestCost = double.MaxValue;
        for (var rotation = 0; rotation < degrees.Length; rotation++)
        {
            for (var bottom = lowMidi; bottom < lowMidi + 12; bottom++)
            {
                var candidate = Stack(degrees, rotation, bottom);
                if (candidate is null || candidate[^1] > highMidi) continue;
                var cost = Cost(candidate);
                if (cost < bestCost)
                {
                    bestCost = cost;
                    best = candidate;
                }
            }
        }
        _previous = best ?? Stack(degrees, 0, lowMidi)!;
        return _previous;
    }

    private int[] Degrees(Chord chord, ChordVoicing voicing)
    {
        if (voicing == ChordVoicing.Triad) return [chord.Tone(0), chord.Tone(1), chord.Tone(2)];
        // A flat ninth over the root clashes; such chords keep their root and drop the ninth instead.
        var flatNinth = key.Midi(chord.Tone(4), 0) - key.Midi(chord.Root, 0) == 13;
        return flatNinth
            ? [chord.Tone(0), chord.Tone(1), chord.Tone(2), chord.Tone(3)]
            : [chord.Tone(1), chord.Tone(2), chord.Tone(3), chord.Tone(4)];
    }

    /// <summary>The chord's tones stacked upward from the given one, the lowest exactly on <paramref name="bottom"/>; null when that note is not the tone.</summary>
    private int[]? Stack(int[] degrees, int rotation, int bottom)
    {
        var first = key.Midi(degrees[rotation], 0);
        if (MusicalKey.Modulo(first - bottom, 12) != 0) return null;
        var notes = new int[degrees.Length];
        notes[0] = bottom;
        for (var i = 1; i < degrees.Length; i++)
        {
            var pitch = key.Midi(degrees[(rotation + i) % degrees.Length], 0);
            var candidate = notes[i - 1] + MusicalKey.Modulo(pitch - notes[i - 1], 12);
            notes[i] = candidate == notes[i - 1] ? candidate + 12 : candidate;
        }
        return notes;
    }

    private double Cost(int[] candidate)
    {
        // A semitone between the two highest notes rubs where the ear hears it most.
        var cost = candidate[^1] - candidate[^2] == 1 ? 4.0 : 0;
        if (_previous is null || _previous.Length != candidate.Length)
            return cost + Math.Abs(candidate.Average() - (lowMidi + highMidi) / 2.0);
        for (var i = 0; i < candidate.Length; i++) cost += Math.Abs(candidate[i] - _previous[i]);
        return cost;
    }
}
