using MusicSynthesis.Composition;
using MusicSynthesis.Instruments;

namespace MusicSynthesis.Rendering;

/// <summary>
/// A note or drum hit placed in samples, with how long it can sound. Sounds that begin before the rendered
/// window count as beginning at its start, so they land in its first slice.
/// </summary>
internal readonly record struct ScheduledSound(int Start, int Samples, int Part, int Index)
{
    private const int DrumPart = -1;

    public int SortKey(int windowStart) => Math.Max(Start, windowStart);

    public void Render(Score score, DrumKit kit, BeatClock clock, MixBus bus, int windowStart)
    {
        if (Part == DrumPart)
        {
            DrumRenderer.Render(score.Drums, Index, kit, clock, bus, windowStart);
            return;
        }
        var part = score.Parts[Part];
        var note = part.Notes[Index];
        var gate = Math.Max(1, clock.Sample(note.EndBeat) - Start);
        var seed = score.Track.Seed ^ ((ulong)Part << 48) ^ (ulong)Index * 0x9E3779B97F4A7C15UL;
        VoiceRenderer.Render(part.Patch, new VoiceNote(Start, gate, note.Midi, note.Velocity, note.Brightness, seed), bus, windowStart, score.Mix.WowCents);
    }

    /// <summary>Every sound that is heard in the window, in order of its (clamped) start.</summary>
    public static SoundSchedule Collect(Score score, BeatClock clock, DrumKit kit, int windowStart, int windowEnd)
    {
        var sounds = new List<ScheduledSound>();
        for (var p = 0; p < score.Parts.Count; p++)
        {
            var part = score.Parts[p];
            // The envelope is 80 dB down after 4/3 of its release time.
            var release = (int)((part.Patch.Amp.Release * 1.4 + 0.01) * AudioFormat.SampleRate);
            for (var n = 0; n < part.Notes.Count; n++)
            {
                var note = part.Notes[n];
                var start = clock.Sample(note.Beat);
                var samples = clock.Sample(note.EndBeat) - start + release;
                if (start < windowEnd && start + samples > windowStart) sounds.Add(new ScheduledSound(start, samples, p, n));
            }
        }
        for (var h = 0; h < score.Drums.Count; h++)
        {
            var start = clock.Sample(score.Drums[h].Beat);
            var samples = kit.Sample(score.Drums[h].Sound).Length;
            if (start < windowEnd && start + samples > windowStart) sounds.Add(new ScheduledSound(start, samples, DrumPart, h));
        }
        return new SoundSchedule(sounds, windowStart);
    }
}
