/*
 * Composes every track in the catalogue and checks each score against musical rules: its form,
 * motifs, phrase endings, bass and drums. Tracks supplies the names and Compose turns a name back
 * into a score. Passages are compared as text built by Bars and SecondHalf, which place notes
 * relative to the start of the passage, so the same music in different bars gives equal strings.
 * Pitches are compared modulo 12, which leaves the octave out.
 */
using MusicSynthesis.Composition;
using MusicSynthesis.Instruments;
using MusicSynthesis;

namespace Packages.Tests.MusicSynthesis;

public sealed class CompositionTests
{
    public static TheoryData<string> Tracks() => new(TrackCatalog.All.Select(track => track.Name));

    /// <summary>
    /// Single throws on a missing or repeated name, so track names have to be unique.
    /// </summary>
    private static Score Compose(string name) => Composer.Compose(TrackCatalog.All.Single(t => t.Name == name));

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_form_has_an_intro_a_theme_that_returns_after_a_bridge_and_an_ending(string name)
    {
        var score = Compose(name);
        var kinds = score.Arrangement.Sections.Select(s => s.Kind).ToArray();

        Assert.Equal(SectionKind.Intro, kinds[0]);
        Assert.Equal(SectionKind.Theme, kinds[1]);
        Assert.Contains(SectionKind.Bridge, kinds);
        Assert.Equal(SectionKind.Theme, kinds[^2]);
        Assert.Equal(SectionKind.Outro, kinds[^1]);
        Assert.InRange(score.DurationSeconds, 60, 90);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_theme_motif_repeats_and_develops_and_the_bridge_brings_a_new_one(string name)
    {
        var score = Compose(name);
        var theme = score.Arrangement.Sections.First(s => s.Kind == SectionKind.Theme);
        var bridge = score.Arrangement.Sections.First(s => s.Kind == SectionKind.Bridge);

        var statement = Bars(score, theme.StartBar, 2);
        // The theme's bars 1 and 2 return as bars 5 and 6, while bars 3 and 4 must differ from
        // them.
        Assert.Equal(statement, Bars(score, theme.StartBar + 4, 2));
        Assert.NotEqual(statement, Bars(score, theme.StartBar + 2, 2));
        Assert.NotEqual(statement, Bars(score, bridge.StartBar, 2));
        // Without this, a lead that is silent in both places would pass as a repeat.
        Assert.NotEmpty(statement);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Every_phrase_comes_to_rest_on_a_tone_of_its_chord(string name)
    {
        var score = Compose(name);
        var lead = score.Part(PartRoles.Lead).Notes;
        foreach (var section in score.Arrangement.Sections.Where(s => s.Kind is SectionKind.Theme or SectionKind.Bridge or SectionKind.Outro))
        {
            var last = lead.Last(n => n.Beat < section.EndBeat);
            // Looks slightly past the note's start, so that one played a shade early, say at beat
            // 15.95, is judged by the chord starting at 16 and not the one before.
            var chord = score.Arrangement.ChordAtBeat(last.Beat + 0.1);
            Assert.True(IsChordTone(score.Key, chord, last.Midi), name + ": the " + section.Kind + " at bar " + section.StartBar + " ends off the chord");
        }
        // Only a track that ends on a final chord has to close its lead on the tonic.
        if (score.Arrangement.Ending == EndingKind.FinalChord) Assert.Equal(score.Key.TonicPitchClass, lead[^1].Midi % 12);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_bass_plays_the_root_of_the_chord_on_each_downbeat(string name)
    {
        var score = Compose(name);
        var downbeats = score.Part(PartRoles.Bass).Notes.Where(n => n.Beat % Arrangement.BeatsPerBar == 0).ToArray();

        // Makes sure there are enough notes exactly on a downbeat; with few or none, the loop
        // below would prove little.
        Assert.True(downbeats.Length > score.Arrangement.Bars / 2);
        foreach (var note in downbeats)
        {
            var root = score.Key.Midi(score.Arrangement.ChordAtBeat(note.Beat).Root, 0) % 12;
            Assert.Equal(root, note.Midi % 12);
        }
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_drums_fill_the_last_bar_of_every_eight_and_mark_each_new_section(string name)
    {
        var score = Compose(name);
        foreach (var section in score.Arrangement.Sections.Where(s => s.Kind is SectionKind.Theme or SectionKind.Bridge))
        {
            // Visits the last bar of each full group of eight: a 16-bar section from bar 4 gives
            // bars 11 and 19. The fill is recognised by its second half differing from that of the
            // bar before.
            for (var bar = section.StartBar + 7; bar < section.EndBar; bar += 8)
                Assert.NotEqual(SecondHalf(score, bar - 1), SecondHalf(score, bar));
            Assert.Contains(score.Drums, hit => hit.Sound == DrumSound.Crash && Math.Abs(hit.Beat - section.StartBeat) < 0.01);
        }
    }

    private static bool IsChordTone(MusicalKey key, Chord chord, int midi) =>
        Enumerable.Range(0, 3).Any(tone => key.Midi(chord.Tone(tone), 0) % 12 == midi % 12);

    /// <summary>The lead's notes in a stretch of bars, relative to its start and to the nearest sixteenth.</summary>
    private static string Bars(Score score, int firstBar, int bars)
    {
        var start = firstBar * Arrangement.BeatsPerBar;
        var end = start + bars * Arrangement.BeatsPerBar;
        return string.Join(" ", score.Part(PartRoles.Lead).Notes
            .Where(n => n.Beat >= start - 0.1 && n.Beat < end - 0.1)
            .Select(n => n.Midi + "@" + (int)Math.Round((n.Beat - start) * 4)));
    }

    private static string SecondHalf(Score score, int bar)
    {
        // Starts two beats into the bar and covers two beats, so it relies on bars of four.
        // Crashes are left out below because a section accent would otherwise look like a fill.
        var start = bar * Arrangement.BeatsPerBar + 2;
        return string.Join(" ", score.Drums
            .Where(hit => hit.Beat >= start - 0.1 && hit.Beat < start + 1.9 && hit.Sound != DrumSound.Crash)
            .Select(hit => hit.Sound + "@" + (int)Math.Round((hit.Beat - start) * 4)));
    }
}
