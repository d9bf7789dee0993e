namespace Velmora.Music;

/// <summary>
/// Writes the lead: one theme motif that is stated, sequenced, varied and brought to rest in every theme section,
/// a contrasting motif for the bridges that climbs and ends on the chord leading home, hints of the theme in
/// breakdowns, and a last statement that settles on the tonic. Later themes add a second voice a third below.
/// </summary>
internal static class MelodyWriter
{
    public static (List<NoteEvent> Lead, List<NoteEvent> Harmony) Write(Arrangement arrangement, MusicalKey key, StyleProfile profile, MusicRandom random)
    {
        var archUp = random.Chance(0.65);
        var theme = MotifFitter.Centred(MotifMaker.Create(profile, random, random.Pick([2, 4, 4, 7]), archUp));
        var bridge = MotifFitter.Centred(MotifMaker.Create(profile, random, theme.Notes[0].Degree + 2, !archUp));
        var sequenceStep = random.Pick([1, -1, 2]);
        var variedStep = random.Pick([-2, 3, -1]);
        var writer = new PhraseSink(key, profile, random);

        foreach (var section in arrangement.Sections)
        {
            switch (section.Kind)
            {
                case SectionKind.Theme:
                    var units = section.Variation switch
                    {
                        0 => new[] { theme, theme.Transposed(sequenceStep), theme },
                        1 => [theme.WithPassingTones(), theme.Transposed(variedStep).WithAnticipation(), theme.WithNewEnding()],
                        _ => [theme, theme.Transposed(sequenceStep), theme.WithAnticipation()],
                    };
                    var cadence = section.Variation == 1 ? theme.WithPassingTones() : theme;
                    writer.Phrase(section, units, cadence, 1, withHarmony: section.Variation >= 2);
                    break;
                case SectionKind.Bridge:
                    var climb = section.Variation == 0
                        ? new[] { bridge, bridge.Transposed(1), bridge.Transposed(2) }
                        : [bridge.WithPassingTones(), bridge.Transposed(1), bridge.WithNewEnding().Transposed(2)];
                    writer.Phrase(section, climb, bridge, 1, withHarmony: profile.Style == MusicStyle.Action && section.Variation >= 1);
                    break;
                case SectionKind.Breakdown:
                    writer.Unit(section, 1, MotifFitter.Fit(theme.FirstBar(), section.ChordOf(1), section.ChordOf(1)), 0.6, false);
                    writer.Unit(section, 3, MotifFitter.Fit(theme.FirstBar().Transposed(sequenceStep), section.ChordOf(3), section.ChordOf(3)), 0.65, false);
                    break;
                case SectionKind.Outro when arrangement.Ending == EndingKind.FadeOut:
                    writer.Phrase(section, [theme, theme.Transposed(sequenceStep), theme], theme, 0.85, withHarmony: true);
                    break;
                case SectionKind.Outro:
                    writer.Unit(section, 0, MotifFitter.Fit(theme, section.ChordOf(0), section.ChordOf(1)), 0.75, false);
                    var ending = MotifFitter.Cadence(theme, section.ChordOf(2), section.ChordOf(3), Arrangement.BeatsPerBar, home: true);
                    writer.Unit(section, 2, ending, 0.75, false);
                    break;
            }
        }
        return (writer.Lead, writer.Harmony);
    }

    /// <summary>Turns fitted motifs into timed notes of the lead and its harmony voice.</summary>
    private sealed class PhraseSink(MusicalKey key, StyleProfile profile, MusicRandom random)
    {
        public List<NoteEvent> Lead { get; } = [];

        public List<NoteEvent> Harmony { get; } = [];

        /// <summary>Three two-bar units, then a cadence on the last two bars of the section.</summary>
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
}
