using Platform;

namespace Orvane;

/// <summary>
/// Sound and music switches and volumes (0 to 1). Each host has its own; they live for the run and
/// start from their defaults at each launch.
/// </summary>
public static class GameSettings
{
    private const bool DefaultEnabled = true;
    private const float DefaultVolume = 0.5f;

    private static readonly HostLocal<Values> State = new(static () => new Values());

    public static ObservableValue<bool> SoundEnabled => State.Value.SoundEnabled;
    public static ObservableValue<float> SoundVolume => State.Value.SoundVolume;
    public static ObservableValue<bool> MusicEnabled => State.Value.MusicEnabled;
    public static ObservableValue<float> MusicVolume => State.Value.MusicVolume;

    /// <summary>Puts every setting back to its default (subscribers are told), so one test cannot leak into the next.</summary>
    internal static void Reset()
    {
        SoundEnabled.Value = DefaultEnabled;
        SoundVolume.Value = DefaultVolume;
        MusicEnabled.Value = DefaultEnabled;
        MusicVolume.Value = DefaultVolume;
    }

    private sealed class Values
    {
        public readonly ObservableValue<bool> SoundEnabled = new(DefaultEnabled);
        public readonly ObservableValue<float> SoundVolume = new(DefaultVolume);
        public readonly ObservableValue<bool> MusicEnabled = new(DefaultEnabled);
        public readonly ObservableValue<float> MusicVolume = new(DefaultVolume);
    }
}
