using Rl = Raylib_cs.Raylib;

namespace Platform;

/// <summary>
/// The sound output. Only the window host opens it; the headless host never does. Without a sound card
/// opening fails quietly, <see cref="IsReady"/> stays false and every sound call becomes a no-op, so the
/// game simply runs silent.
/// </summary>
public static class AudioDevice
{
    /// <summary>Frames per refill of a synthesized stream: about 46 ms at 44.1 kHz, short enough to follow the engine.</summary>
    internal const int StreamBufferFrames = 2048;

    public static bool IsReady { get; private set; }

    internal static void Open()
    {
        if (IsReady) return;
        Rl.InitAudioDevice();
        IsReady = Rl.IsAudioDeviceReady();
        if (IsReady) Rl.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
    }

    internal static void Close()
    {
        if (!IsReady) return;
        AudioClip.ReleaseAll();
        Rl.CloseAudioDevice();
        IsReady = false;
    }
}
