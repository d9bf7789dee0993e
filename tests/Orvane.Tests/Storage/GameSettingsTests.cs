/*
 * Checks that GameSettings.Reset restores the sound and music defaults and notifies subscribers,
 * starting from values that differ from them.
 */
namespace Orvane.Tests.Persistence;

public class GameSettingsTests
{
    [Fact]
    public void Reset_brings_back_the_defaults_and_tells_subscribers()
    {
        GameSettings.SoundVolume.Value = 0.9f;
        GameSettings.MusicEnabled.Value = false;
        var seen = new List<float>();
        using var subscription = GameSettings.SoundVolume.Subscribe(seen.Add);

        GameSettings.Reset();

        Assert.True(GameSettings.SoundEnabled.Value);
        Assert.Equal(0.5f, GameSettings.SoundVolume.Value);
        Assert.True(GameSettings.MusicEnabled.Value);
        Assert.Equal(0.5f, GameSettings.MusicVolume.Value);
        // The 0.9 is the replay on subscribing; only the 0.5 comes from Reset.
        Assert.Equal([0.9f, 0.5f], seen);
    }
}
