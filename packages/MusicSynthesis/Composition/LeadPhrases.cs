using MusicSynthesis.Dsp;

namespace MusicSynthesis.Composition;

/// <summary>Turns fitted motifs into timed notes of the lead and its harmony voice.</summary>
internal sealed class LeadPhrases(MusicalKey key, StyleProfile profile, MusicRandom random)
{
    public List<NoteEvent> Lead { get; } = [];

    public List<NoteEvent> Harmony { get; } = [];

    /// <summary>Two-bar units one after another, then a cadence on the last two bars of the section.</summary>
    public void Phrase(Section section, Motif[] units, Motif cadence, double dynamics, bool withHarmony)
    {
        for (var unit = 0; unit < units.Length; unit++)
        {
            var bar = unit * 2;
            Unit(section, bar, MotifFitter.Fit(units[unit], section.ChordOf(bar), section.ChordOf(bar + 1)), dynamics, withHarmony);
        }
        var last = section.Bars - 2;
        var close = MotifFitter.Cadence(cadence, section.ChordOf(last), section.ChordOf(last + 1), profile.CadenceLength, home: false);
        Unit(section, last, close, dynamics, withHarmony);
    }

    public void Unit(Section section, int barInSection, List<MotifNote> notes, double dynamics, bool withHarmony)
    {
        var start = (section.StartBar + barInSection) * (double)Arrangement.BeatsPerBar;
        foreach (var note in notes)
        {
            var accent = note.Beat % Arrangement.BeatsPerBar == 0 ? 0.1 : 0;
            var velocity = Math.Clamp((0.74 + accent + random.Bipolar() * 0.06) * dynamics, 0.1, 1);
            var beat = start + note.Beat;
            Lead.Add(new NoteEvent(beat, note.Length, key.Midi(note.Degree, profile.LeadFloorMidi), velocity));
            if (!withHarmony) continue;
            var chord = section.ChordOf(barInSection + (int)(note.Beat / Arrangement.BeatsPerBar));
            Harmony.Add(new NoteEvent(beat, note.Length, key.Midi(HarmonyBelow(note, chord), profile.LeadFloorMidi), velocity * 0.85));
        }
    }

    /// <summary>A third below, except on strong beats, where the next chord tone down keeps the two voices consonant.</summary>
    private static int HarmonyBelow(MotifNote note, Chord chord)
    {
        if (note.Beat % 2 != 0 && note.Length < 1.5) return note.Degree - 2;
        for (var step = 2; step <= 4; step++)
            if (chord.HasTriadTone(note.Degree - step)) return note.Degree - step;
        return note.Degree - 2;
    }
}
