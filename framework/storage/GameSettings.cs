namespace Orvane;

/// <summary>Sound and music switches and volumes (0 to 1). They live for the run and start from their defaults at each launch.</summary>
public static class GameSettings
{
    private const bool DefaultEnabled = true;
    private const float DefaultVolume = 0.5f;

    public static ObservableValue<bool> SoundEnabled { get; } = new(DefaultEnabled);
    public static ObservableValue<float> SoundVolume { get; } = new(DefaultVolume);
    public static ObservableValue<bool> MusicEnabled { get; } = new(DefaultEnabled);
    public static ObservableValue<float> MusicVolume { get; } = new(DefaultVolume);

    /// <summary>Puts every setting back to its default (subscribers are told), so one test cannot leak into the next.</summary>
    internal static void Reset()
    {
        SoundEnabled.Value = DefaultEnabled;
        SoundVolume.Value = DefaultVolume;
        MusicEnabled.Value = DefaultEnabled;
        MusicVolume.Value = DefaultVolume;
    }
}
