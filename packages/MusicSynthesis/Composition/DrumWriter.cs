using MusicSynthesis.Dsp;
using MusicSynthesis.Instruments;

namespace MusicSynthesis.Composition;

/// <summary>
/// Writes the drums: the intro builds layer by layer, each section keeps its groove, the last bar of every eight
/// (and of every shorter section) turns into a fill, a crash marks each new section, and the final chord gets one last hit.
/// </summary>
internal static class DrumWriter
{
    private const int FillEvery = 8;

    public static List<DrumHit> Write(Arrangement arrangement, StyleProfile profile, MusicRandom random)
    {
        var hits = new List<DrumHit>();
        var themeGroove = random.Pick(profile.ThemeDrums);
        var bridgeGroove = random.Pick(profile.BridgeDrums);
        foreach (var section in arrangement.Sections)
        {
            var groove = section.Kind switch
            {
                SectionKind.Theme => section.Variation == 0 ? themeGroove : random.Pick(profile.ThemeDrums),
                SectionKind.Bridge => bridgeGroove,
                SectionKind.Breakdown => profile.BreakdownDrums,
                _ => themeGroove,
            };
            var finalHit = section.Kind == SectionKind.Outro && arrangement.Ending == EndingKind.FinalChord;
            for (var bar = 0; bar < section.Bars; bar++)
            {
                var barStart = (section.StartBar + bar) * (double)Arrangement.BeatsPerBar;
                if (finalHit && bar == section.Bars - 1)
                {
                    hits.Add(new DrumHit(barStart, DrumSound.Kick, 1));
                    hits.Add(new DrumHit(barStart, DrumSound.Crash, 0.9));
                    continue;
                }
                var pattern = section.Kind == SectionKind.Intro ? profile.IntroDrums[Math.Min(bar, profile.IntroDrums.Count - 1)] : groove;
                var fill = IsFillBar(section, bar, finalHit) ? random.Pick(profile.Fills) : null;
                foreach (var (step, sound, velocity) in pattern.Hits)
                    if (fill is null || step < fill.FromStep) Add(hits, profile, random, barStart, step, sound, velocity);
                if (fill is not null)
                    foreach (var (step, sound, velocity) in fill.Pattern.Hits)
                        if (step >= fill.FromStep) Add(hits, profile, random, barStart, step, sound, velocity);
                if (bar == 0 && section.Kind is SectionKind.Theme or SectionKind.Bridge)
                    hits.Add(new DrumHit(barStart, DrumSound.Crash, 0.8));
            }
        }
        hits.Sort((a, b) => a.Beat != b.Beat ? a.Beat.CompareTo(b.Beat) : a.Sound.CompareTo(b.Sound));
        return hits;
    }

    private static bool IsFillBar(Section section, int bar, bool endsOnFinalHit)
    {
        if (endsOnFinalHit) return false;
        return bar % FillEvery == FillEvery - 1 || bar == section.Bars - 1;
    }

    private static void Add(List<DrumHit> hits, StyleProfile profile, MusicRandom random, double barStart, int step, DrumSound sound, double velocity)
    {
        // The kick stays on the grid as the anchor; everything else is played by a slightly loose hand.
        var push = sound == DrumSound.Kick ? 0 : random.Bipolar() * profile.Looseness;
        var beat = Math.Max(0, barStart + step / 4.0 + push);
        hits.Add(new DrumHit(beat, sound, Math.Clamp(velocity + random.Bipolar() * 0.05, 0.05, 1)));
    }
}
