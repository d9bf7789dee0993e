/*
 * Tests how track lists reach the music player and how music and settings react to global events.
 * The scene tests pass data factories and then systems to StartScene, send events through
 * world.Core and read the outcome from MusicPlayer or GameSettings straight afterwards. They
 * therefore rely on events being handled before SendGlobalEvent returns.
 */
using Orvane;
using Platform;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Music;

public sealed class MusicSystemsTests : IDisposable
{
    /// <summary>
    /// The samples are all zero, because the tests care about which clip is chosen and not how it
    /// sounds.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[2000], 1000);

    /// <summary>
    /// GameSettings is static, so without this reset a changed sound or music setting would carry
    /// over into other tests.
    /// </summary>
    public void Dispose() => GameSettings.Reset();

    private static ScriptableTrackList Tracks(int count)
    {
        var list = new ScriptableTrackList { name = "menu" };
        list.tracks = Enumerable.Range(1, count).Select(i => Clip("t" + i)).ToArray();
        return list;
    }

    [Fact]
    public void A_plain_track_list_serves_as_normal_and_action_music_and_a_dynamic_one_keeps_its_action_list()
    {
        var plain = Tracks(2);
        var dynamic = new ScriptableDynamicTrackList { tracks = plain.tracks, dynamicTracks = [Clip("fast")] };

        var fromPlain = new DataAudioTracksWrapper { trackList = plain }.GetData();
        var fromDynamic = new DataAudioTracksWrapper { trackList = dynamic }.GetData();
        var fromNone = new DataAudioTracksWrapper().GetData();

        // A plain list has no action clips of its own, so the very same collection serves both
        // purposes.
        Assert.Same(fromPlain.Tracks, fromPlain.ActionTracks);
        Assert.Equal("fast", Assert.Single(fromDynamic.ActionTracks).Name);
        // A wrapper without a list gives empty collections, not null.
        Assert.Empty(fromNone.Tracks);
        Assert.Empty(fromNone.ActionTracks);
    }

    [Fact]
    public void The_scene_music_starts_shuffled_and_a_new_list_starts_on_a_clip_other_than_its_first()
    {
        using var world = new GameWorld();
        var list = Tracks(6);
        world.StartScene([() => new DataAudioTracksWrapper { trackList = list }.GetData()],
            () => [new MusicPlayer(), new MusicSystem()]);
        var player = world.Core.Get<MusicPlayer>()!;

        Assert.True(player.IsPlaying);
        // Both sides are sorted by name, which proves that the shuffle keeps each clip without
        // fixing the order it produces.
        Assert.Equal(list.tracks.OrderBy(t => t.Name), player.Tracks.OrderBy(t => t.Name));

        var action = Tracks(4).tracks;
        // A free choice among four clips would avoid the first by luck three times in four, but
        // ten times running only about 6% of the time.
        for (var i = 0; i < 10; i++)
        {
            world.Core.SendGlobalEvent(new PlayTracksEvent(action));
            Assert.NotSame(action[0], player.CurrentTrack);
            Assert.Contains(player.CurrentTrack, action);
        }

        world.Core.SendGlobalEvent(new StopMusicEvent());
        Assert.False(player.IsPlaying);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(180f, true)]
    public void A_timed_mission_switches_to_the_action_music_and_an_untimed_one_restarts_the_normal_list(float duration, bool action)
    {
        using var world = new GameWorld();
        var list = new ScriptableDynamicTrackList { tracks = Tracks(5).tracks, dynamicTracks = Tracks(3).tracks };
        world.StartScene([() => new DataAudioTracksWrapper { trackList = list }.GetData()],
            () => [new MusicPlayer(), new MusicSystem(), new GameMusicSystem()]);
        var player = world.Core.Get<MusicPlayer>()!;
        var mission = new Mission(Location.PlaceId.Place1, Location.PlaceId.Place2, null, duration);

        world.Core.SendGlobalEvent(new Velmora.Missions.MissionStartEvent(mission));

        Assert.Contains(player.CurrentTrack, action ? list.dynamicTracks : list.tracks);
        // Holds for both rows: the newly started list must not open on its first clip.
        Assert.NotSame(player.Tracks[0], player.CurrentTrack);
        world.Core.SendGlobalEvent(new Velmora.Missions.MissionCompletedEvent(mission));
        // Completing the mission leads to the normal list in both cases; after an untimed mission
        // it was already in use.
        Assert.Contains(player.CurrentTrack, list.tracks);
    }

    [Fact]
    public void Muting_twice_changes_nothing_more_and_unmuting_gives_back_the_settings_from_before()
    {
        using var world = new GameWorld();
        world.StartScene([() => new DataAudio()], () => [new AudioMuteSystem()]);
        // Starting with music off and sound on makes the states differ, so restoring them can be
        // told apart from switching both on.
        GameSettings.MusicEnabled.Value = false;

        world.Core.SendGlobalEvent(new AudioMuteEvent(true));
        // If the second mute saved the settings again, it would record the sound as off and
        // unmuting could not bring it back.
        world.Core.SendGlobalEvent(new AudioMuteEvent(true));
        Assert.False(GameSettings.SoundEnabled.Value);
        world.Core.SendGlobalEvent(new AudioMuteEvent(false));

        Assert.True(GameSettings.SoundEnabled.Value);
        Assert.False(GameSettings.MusicEnabled.Value);
        // An unmute with no mute before it must leave the settings as they are.
        world.Core.SendGlobalEvent(new AudioMuteEvent(false));
        Assert.True(GameSettings.SoundEnabled.Value);
    }
}
