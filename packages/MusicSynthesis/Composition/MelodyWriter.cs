/*
 * Creates two motifs up front, then walks the sections and hands developed copies of them to a
 * LeadPhrases, which times the notes and collects both voices. Motifs are never changed in place,
 * so each section starts again from the same theme and bridge. MotifFitter bends each copy to the
 * chords of its own bars.
 */
using MusicSynthesis.Dsp;

namespace MusicSynthesis.Composition;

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
        // Starts two degrees above the theme with the opposite arch, for contrast; centring may
        // then shift it by octaves.
        var bridge = MotifFitter.Centred(MotifMaker.Create(profile, random, theme.Notes[0].Degree + 2, !archUp));
        // Drawn once for the whole track, so themes and breakdowns sequence the idea by the same
        // interval.
        var sequenceStep = random.Pick([1, -1, 2]);
        var variedStep = random.Pick([-2, 3, -1]);
        var writer = new LeadPhrases(key, profile, random);

        foreach (var section in arrangement.Sections)
        {
            switch (section.Kind)
            {
                case SectionKind.Theme:
                    // Three two-bar units plus the two-bar cadence fill eight bars. Phrase places
                    // the cadence by the section's end, so a shorter section would make them
                    // overlap.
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
                    // Only bars 1 and 3 get notes, so the section needs at least four bars. The
                    // chord is passed twice because a first-bar motif never reaches the second.
                    writer.Unit(section, 1, MotifFitter.Fit(theme.FirstBar(), section.ChordOf(1), section.ChordOf(1)), 0.6, false);
                    writer.Unit(section, 3, MotifFitter.Fit(theme.FirstBar().Transposed(sequenceStep), section.ChordOf(3), section.ChordOf(3)), 0.65, false);
                    break;
                case SectionKind.Outro when arrangement.Ending == EndingKind.FadeOut:
                    writer.Phrase(section, [theme], theme, 0.85, withHarmony: true);
                    break;
                case SectionKind.Outro:
                    writer.Unit(section, 0, MotifFitter.Fit(theme, section.ChordOf(0), section.ChordOf(1)), 0.75, false);
                    // Bar 3 holds the nearest tonic for a full bar: a last degree of 4 goes up to
                    // 7, and 3 goes down to 0.
                    var ending = MotifFitter.Cadence(theme, section.ChordOf(2), section.ChordOf(3), Arrangement.BeatsPerBar, home: true);
                    writer.Unit(section, 2, ending, 0.75, false);
                    break;
            }
        }
        return (writer.Lead, writer.Harmony);
    }
}
