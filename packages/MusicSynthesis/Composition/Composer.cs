/*
 * Builds the whole score in one pass through Compose. The form is drawn first (tempo, key,
 * progressions, ending), because the arrangement needs it, and the writers then work from that one
 * arrangement and profile, which keeps the parts in step. The lead, its harmony line and the keys
 * go through Loosen before they enter the score.
 */
using MusicSynthesis.Dsp;
using MusicSynthesis;

namespace MusicSynthesis.Composition;

/// <summary>
/// Turns a track definition into a score. Every choice comes from the track's seed, each part from its own
/// stream, so the same definition always gives the same music.
/// </summary>
public static class Composer
{
    private const double RingSeconds = 3.5;
    private const double FadeTailSeconds = 0.3;

    public static Score Compose(TrackDefinition track)
    {
        var profile = StyleProfile.For(track.Style);
        // These draws share one stream, so their order matters: a draw added or moved here changes
        // the later ones for every existing seed.
        var random = MusicRandom.For(track.Seed, "form");
        var tempo = random.Range(profile.MinTempo, profile.MaxTempo);
        var harmony = random.Pick(profile.Harmonies);
        var key = new MusicalKey(random.Pick(profile.TonicPitchClasses), harmony.Mode);
        var theme = random.Pick(harmony.ThemeProgressions);
        var bridge = random.Pick(harmony.BridgeProgressions);
        var ending = random.Pick(profile.Endings);
        // The planner and the score both get this value: 3.5 seconds for a ringing final chord,
        // otherwise 0.3.
        var tail = ending == EndingKind.FinalChord ? RingSeconds : FadeTailSeconds;
        var arrangement = ArrangementPlanner.Plan(profile, tempo, harmony, theme, bridge, ending, tail, track.TargetSeconds);

        var sounds = MusicRandom.For(track.Seed, "sounds");
        var (lead, harmonyLine) = MelodyWriter.Write(arrangement, key, profile, MusicRandom.For(track.Seed, "melody"));
        var (keys, pad) = HarmonyWriter.Write(arrangement, key, profile, MusicRandom.For(track.Seed, "harmony"));
        var leadPatch = sounds.Pick(profile.Leads);
        var feel = MusicRandom.For(track.Seed, "feel");
        // The initialisers run top to bottom, so "sounds" picks lead, bass, then keys, and "feel"
        // serves lead, harmony line, then keys. The harmony voice reuses the lead patch at 60%
        // level on a mirrored pan: 0.2 becomes -0.4.
        var parts = new List<ScorePart>
        {
            new(PartRoles.Lead, leadPatch, Loosen(lead, profile, feel)),
            new(PartRoles.LeadHarmony, leadPatch with { Level = leadPatch.Level * 0.6, Pan = -leadPatch.Pan - 0.2 }, Loosen(harmonyLine, profile, feel)),
            new(PartRoles.Bass, sounds.Pick(profile.Basses), BassWriter.Write(arrangement, key, profile, MusicRandom.For(track.Seed, "bass"))),
            new(PartRoles.Keys, sounds.Pick(profile.Keys), Loosen(keys, profile, feel)),
            new(PartRoles.Pad, profile.Pad, pad),
            new(PartRoles.Arpeggio, profile.Arpeggio, ArpeggioWriter.Write(arrangement, key, profile, MusicRandom.For(track.Seed, "arpeggio"))),
        };
        return new Score
        {
            Track = track,
            Tempo = tempo,
            Swing = profile.Swing,
            Key = key,
            Arrangement = arrangement,
            Parts = parts,
            Drums = DrumWriter.Write(arrangement, profile, MusicRandom.For(track.Seed, "drums")),
            Kit = profile.Kit,
            Mix = profile.Mix,
            TailSeconds = tail,
        };
    }

    /// <summary>Pushes and drags each note by a hair, as a player would; never before the start of the track.</summary>
    private static List<NoteEvent> Loosen(List<NoteEvent> notes, StyleProfile profile, MusicRandom random)
    {
        if (profile.Looseness <= 0) return notes;
        // The offset is in beats: a draw of 0.5 at looseness 0.012 moves a note by 0.006.
        return notes.Select(n => n with { Beat = Math.Max(0, n.Beat + random.Bipolar() * profile.Looseness) }).ToList();
    }
}
