using MusicSynthesis.Dsp;

namespace MusicSynthesis.Composition;

/// <summary>
/// Writes a running arpeggio through the chord tones over two octaves. In intros and breakdowns its filter opens
/// bar by bar, building toward the full band.
/// </summary>
internal static class ArpeggioWriter
{
    public static List<NoteEvent> Write(Arrangement arrangement, MusicalKey key, StyleProfile profile, MusicRandom random)
    {
        var notes = new List<NoteEvent>();
        foreach (var section in arrangement.Sections)
        {
            if (!profile.ArpeggioSections.Contains(section.Kind)) continue;
            if (section.Kind == SectionKind.Theme && section.Variation < profile.ArpeggioFromThemeVariation) continue;
            var order = random.Pick(profile.ArpeggioOrders);
            var building = section.Kind is SectionKind.Intro or SectionKind.Breakdown;
            var stepsPerBar = (int)(Arrangement.BeatsPerBar / profile.ArpeggioStep);
            for (var bar = 0; bar < section.Bars; bar++)
            {
                var ladder = Ladder(key, profile, section.ChordOf(bar));
                var brightness = building ? 0.3 + 0.7 * (bar + 1) / section.Bars : 1;
                for (var step = 0; step < stepsPerBar; step++)
                {
                    var beatInBar = step * profile.ArpeggioStep;
                    var velocity = beatInBar % 1 == 0 ? 0.85 : 0.6;
                    var midi = ladder[order[(bar * stepsPerBar + step) % order.Length]];
                    var beat = (section.StartBar + bar) * (double)Arrangement.BeatsPerBar + beatInBar;
                    notes.Add(new NoteEvent(beat, profile.ArpeggioStep * 0.8, midi, velocity, brightness));
                }
            }
        }
        return notes;
    }

    /// <summary>Root, third and fifth, then the same an octave up, starting near the bottom of the register.</summary>
    private static int[] Ladder(MusicalKey key, StyleProfile profile, Chord chord)
    {
        var root = MusicalKey.Modulo(chord.Root, 7);
        var offset = key.Midi(root, profile.ArpeggioFloorMidi) >= profile.ArpeggioFloorMidi + 9 ? -7 : 0;
        return [.. Enumerable.Range(0, 6).Select(i => key.Midi(root + offset + 2 * (i % 3) + 7 * (i / 3), profile.ArpeggioFloorMidi))];
    }
}
