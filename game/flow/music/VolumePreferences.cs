using System.Runtime.CompilerServices;
using Orvane;
using Platform;

namespace Velmora;

/// <summary>
/// Keeps the music and sound volumes between runs of the game, in the preferences store. They are
/// read back once per run, so a volume changed during the run is never replaced by the stored one.
/// </summary>
public static class VolumePreferences
{
    public const string MusicKey = "MusicVolume";
    public const string SoundKey = "SoundVolume";

    // Volumes are stored in thousandths: the store keeps whole numbers and text only.
    private const float Steps = 1000f;

    private static readonly HostLocal<StrongBox<bool>> Restored = new(static () => new StrongBox<bool>());

    /// <summary>Puts the stored volumes into the game settings, the first time it is asked in a run.</summary>
    public static void Restore()
    {
        var restored = Restored.Value;
        if (restored.Value) return;
        restored.Value = true;
        if (Preferences.HasKey(MusicKey)) GameSettings.MusicVolume.Value = Read(MusicKey);
        if (Preferences.HasKey(SoundKey)) GameSettings.SoundVolume.Value = Read(SoundKey);
    }

    /// <summary>Stores the current volumes; the file is written only when one of them differs from what is stored.</summary>
    public static void Save()
    {
        Write(MusicKey, GameSettings.MusicVolume.Value);
        Write(SoundKey, GameSettings.SoundVolume.Value);
    }

    private static float Read(string key) => Math.Clamp(Preferences.GetInt(key) / Steps, 0f, 1f);

    private static void Write(string key, float volume)
    {
        var steps = (int)MathF.Round(Math.Clamp(volume, 0f, 1f) * Steps);
        if (!Preferences.HasKey(key) || Preferences.GetInt(key) != steps) Preferences.SetInt(key, steps);
    }
}
