/*
 * Walks the arrangement bar by bar, voices each bar's chord once for the keys and once for the
 * pad, and adds notes to two separate lists. The profile decides which sections each part plays
 * in. Keys follow a rhythm chosen per section with slightly varied velocity, while the pad holds
 * plain triads at a fixed one.
 */
using MusicSynthesis.Dsp;

namespace MusicSynthesis.Composition;

/// <summary>
/// Writes the chords: the keys comping in the style's rhythms, and the pad holding each chord under the
/// sections that want a fuller sound. In the intro both open up from a dark filter; the last chord rings.
/// </summary>
internal static class HarmonyWriter
{
    /// <summary>
    /// Two beats longer than a bar, so the last chord rings past the end of the arrangement.
    /// </summary>
    private const double FinalChordBeats = 6;

    public static (List<NoteEvent> Keys, List<NoteEvent> Pad) Write(Arrangement arrangement, MusicalKey key, StyleProfile profile, MusicRandom random)
    {
        var keys = new List<NoteEvent>();
        var pad = new List<NoteEvent>();
        var keysVoicer = new Voicer(key, profile.KeysLowMidi, profile.KeysHighMidi);
        var padVoicer = new Voicer(key, profile.KeysLowMidi - 7, profile.KeysHighMidi - 7);
        var whole = new[] { new ChordHit(0, 4, 0.7) };
        // Drawn before the loop so that the first theme and a fading outro share one rhythm; later
        // themes draw afresh.
        var themeRhythm = random.Pick(profile.ThemeKeys);
        var bridgeRhythm = random.Pick(profile.BridgeKeys);

        foreach (var section in arrangement.Sections)
        {
            var rhythm = section.Kind switch
            {
                SectionKind.Theme => section.Variation == 0 ? themeRhythm : random.Pick(profile.ThemeKeys),
                SectionKind.Bridge => bridgeRhythm,
                SectionKind.Outro when arrangement.Ending == EndingKind.FadeOut => themeRhythm,
                _ => whole,
            };
            var withKeys = profile.KeysSections.Contains(section.Kind);
            var withPad = profile.PadSections.Contains(section.Kind);
            for (var bar = 0; bar < section.Bars; bar++)
            {
                var chord = section.ChordOf(bar);
                var barStart = (section.StartBar + bar) * (double)Arrangement.BeatsPerBar;
                // Rises in equal steps to reach 1 on the intro's last bar: over four bars it runs
                // 0.5125, 0.675, 0.8375, 1.
                var brightness = section.Kind == SectionKind.Intro ? 0.35 + 0.65 * (bar + 1) / section.Bars : 1;
                var final = arrangement.Ending == EndingKind.FinalChord && section.Kind == SectionKind.Outro && bar == section.Bars - 1;
                var keysVoicing = keysVoicer.Voice(chord, profile.Voicing);
                var padVoicing = padVoicer.Voice(chord, ChordVoicing.Triad);
                if (withKeys)
                {
                    // The final bar drops the section's rhythm for one long hit.
                    foreach (var hit in final ? [new ChordHit(0, FinalChordBeats, 0.8)] : rhythm)
                    {
                        // Drawn once per hit, so the notes of a chord stay equally loud.
                        var velocity = Math.Clamp(hit.Velocity + random.Bipolar() * 0.05, 0.1, 1);
                        foreach (var midi in keysVoicing) keys.Add(new NoteEvent(barStart + hit.Beat, hit.Length, midi, velocity, brightness));
                    }
                }
                if (withPad)
                {
                    var length = final ? FinalChordBeats : Arrangement.BeatsPerBar;
                    foreach (var midi in padVoicing) pad.Add(new NoteEvent(barStart, length, midi, 0.75, brightness));
                }
            }
        }
        return (keys, pad);
    }
}
