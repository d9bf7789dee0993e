using MusicSynthesis.Dsp;

namespace MusicSynthesis.Composition;

/// <summary>
/// Writes the bass from the chord roots: the style's patterns in the theme and the bridge, entering halfway
/// through the intro, holding roots in a breakdown, and landing on the tonic at the end.
/// </summary>
internal static class BassWriter
{
    public static List<NoteEvent> Write(Arrangement arrangement, MusicalKey key, StyleProfile profile, MusicRandom random)
    {
        var notes = new List<NoteEvent>();
        var theme = random.Pick(profile.ThemeBass);
        var bridge = random.Pick(profile.BridgeBass);
        var held = new[] { new BassStep(0, 3.8, BassTone.Root, 0.8) };
        foreach (var section in arrangement.Sections)
        {
            for (var bar = 0; bar < section.Bars; bar++)
            {
                var absoluteBar = section.StartBar + bar;
                BassStep[] pattern = section.Kind switch
                {
                    SectionKind.Intro when profile.Style == MusicStyle.Action => bar < 2 ? [] : theme,
                    SectionKind.Intro => bar < section.Bars / 2 ? [] : held,
                    SectionKind.Bridge => bridge,
                    SectionKind.Breakdown => held,
                    SectionKind.Outro when arrangement.Ending == EndingKind.FinalChord && bar == section.Bars - 1 =>
                        [new BassStep(0, 5, BassTone.Root, 0.9)],
                    // Later themes change the pattern in the fourth bar of every four, so the groove breathes.
                    SectionKind.Theme when section.Variation > 0 && bar % 4 == 3 => random.Pick(profile.ThemeBass),
                    _ => theme,
                };
                var chord = section.ChordOf(bar);
                var next = arrangement.ChordAfterBar(absoluteBar);
                foreach (var step in pattern)
                {
                    var midi = Pitch(key, profile, chord, next, step.Tone);
                    var velocity = Math.Clamp(step.Velocity + random.Bipolar() * 0.05, 0.1, 1);
                    notes.Add(new NoteEvent(absoluteBar * Arrangement.BeatsPerBar + step.Beat, step.Length, midi, velocity));
                }
            }
        }
        return notes;
    }

    private static int Pitch(MusicalKey key, StyleProfile profile, Chord chord, Chord next, BassTone tone)
    {
        var root = RootMidi(key, profile, chord.Root);
        return tone switch
        {
            BassTone.Root => root,
            BassTone.Third => root + Interval(key, chord.Root, 2),
            BassTone.Fifth => root + Interval(key, chord.Root, 4),
            BassTone.Octave => root + 12,
            _ when next.Root == chord.Root => root + Interval(key, chord.Root, 4),
            _ => RootMidi(key, profile, next.Root) - Interval(key, next.Root - 1, 1),
        };
    }

    /// <summary>Roots sit in the lowest octave of the bass range, so the line never jumps about with the chords.</summary>
    private static int RootMidi(MusicalKey key, StyleProfile profile, int degree)
    {
        var midi = key.Midi(MusicalKey.Modulo(degree, 7), profile.BassFloorMidi);
        return midi >= profile.BassFloorMidi + 12 ? midi - 12 : midi;
    }

    private static int Interval(MusicalKey key, int fromDegree, int steps) => key.Midi(fromDegree + steps, 0) - key.Midi(fromDegree, 0);
}
