/*
 * Checks the sound factory, the music player and the clip list player against simulated time.
 * Clips are silent and a fraction of a second to a second long, so a test can run past their ends
 * quickly. Volumes and switches come from the static GameSettings, so the tests that change them
 * reset them in a finally block.
 */
using Orvane.Tests.Kit;
using Platform;

namespace Orvane.Tests.Audio;

public sealed class PlayersTests
{
    /// <summary>
    /// At 1000 samples a second the array length is the duration in milliseconds: 0.5 seconds gives
    /// 500 samples, all zero.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.FromSamples(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// The factory is set as a module before start-up so that it is in the container when the test
    /// begins.
    /// </summary>
    private static (TestWorld World, FactorySound Sounds) WorldWithSounds()
    {
        var sounds = new FactorySound();
        var world = TestWorld.Create();
        world.Starter.Modules = [sounds];
        world.RunUntilStarted();
        return (world, sounds);
    }

    [Fact]
    public void A_fourth_copy_of_a_clip_is_refused_while_three_play_and_allowed_once_one_ends()
    {
        var (world, sounds) = WorldWithSounds();
        using var _ = world;
        var horn = Clip("horn", 0.5f);
        var shortHorn = Clip("beep", 0.1f);

        for (var i = 0; i < 3; i++) Assert.NotNull(sounds.Spawn2D(horn, 1f));
        Assert.Null(sounds.Spawn2D(horn, 1f));
        // The limit counts copies of one clip, so another clip still plays while the horn is full.
        Assert.NotNull(sounds.Spawn2D(shortHorn, 1f));

        world.Host.RunSeconds(0.6f);
        // All three copies started together and last 0.5 seconds, so after 0.6 the count is back
        // to zero.
        Assert.Equal(0, sounds.PlayingSounds[horn]);
        Assert.NotNull(sounds.Spawn2D(horn, 1f));
    }

    [Fact]
    public void Sounds_play_at_the_sound_volume_and_not_at_all_when_sound_is_off()
    {
        var (world, sounds) = WorldWithSounds();
        using var _ = world;
        GameSettings.SoundVolume.Value = 0.5f;
        try
        {
            // The setting scales the requested volume: 0.5 * 0.8 = 0.4, compared to three
            // decimals.
            Assert.Equal(0.4f, sounds.Spawn2D(Clip("a", 1), 0.8f)!.AudioSource!.Volume, 3);
            GameSettings.SoundEnabled.Value = false;
            Assert.Null(sounds.Spawn2D(Clip("b", 1), 1f));
        }
        finally
        {
            // The settings outlive the test's world, so they are put back even when an assertion
            // fails.
            GameSettings.Reset();
        }
    }

    [Fact]
    public void Music_follows_the_switch_and_volume_and_never_repeats_a_clip_in_a_row()
    {
        using var world = TestWorld.Create();
        world.RunUntilStarted();
        var music = world.Core.Add(new MusicPlayer())!;
        var tracks = new[] { Clip("one", 0.2f), Clip("two", 0.2f), Clip("three", 0.2f) };
        music.LoadTracks(tracks);
        try
        {
            GameSettings.MusicVolume.Value = 0.7f;
            music.Play();
            Assert.Equal(0.7f, music.Volume);

            var heard = new List<AudioClip?> { music.CurrentTrack };
            for (var i = 0; i < 20; i++)
            {
                world.Host.RunSeconds(0.2f);
                // A track is noted only when it differs from the last one noted, so a clip
                // repeated in a row would add nothing. The list can reach 21 entries, and more
                // than 10 are required.
                if (heard[^1] != music.CurrentTrack) heard.Add(music.CurrentTrack);
            }
            Assert.True(heard.Count > 10);

            GameSettings.MusicEnabled.Value = false;
            Assert.Equal(0f, music.Volume);
            var before = music.CurrentTrack;
            // With music off, even a request for a certain track leaves the current one in place.
            music.Play(tracks[2]);
            Assert.Same(before, music.CurrentTrack);
            GameSettings.MusicEnabled.Value = true;
            // Switching back on restores the volume from the setting, with no new call to Play.
            Assert.Equal(0.7f, music.Volume);
        }
        finally
        {
            GameSettings.Reset();
        }
    }

    [Fact]
    public void The_music_clock_waits_while_the_game_stands_still()
    {
        using var world = TestWorld.Create();
        world.RunUntilStarted();
        var music = world.Core.Add(new MusicPlayer())!;
        music.LoadTracks([Clip("one", 0.2f), Clip("two", 0.2f)]);
        music.Play();
        var first = music.CurrentTrack;

        // One second is five clip lengths, yet at time scale 0 the track must not change.
        Time.TimeScale = 0f;
        world.Host.RunSeconds(1f);
        Assert.Same(first, music.CurrentTrack);
        Time.TimeScale = 1f;
        world.Host.RunSeconds(0.25f);
        // With two clips and no repeats in a row, the next track has to be the other one.
        Assert.NotSame(first, music.CurrentTrack);
    }

    [Fact]
    public void The_clip_list_player_stops_after_the_last_clip()
    {
        using var world = TestWorld.Create();
        world.RunUntilStarted();
        var player = world.Core.Add(new AudioClipsPlayer())!;
        var stopped = 0;
        player.OnStopPlaying += () => stopped++;
        player.LoadTracks([Clip("one", 0.1f), Clip("two", 0.1f)]);
        player.Play();

        // Both clips together last 0.2 seconds; the extra time would reveal a list that starts
        // over or a stop event raised twice.
        world.Host.RunSeconds(0.35f);

        Assert.False(player.IsPlaying);
        Assert.Equal(1, stopped);
    }
}
