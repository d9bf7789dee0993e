using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform;

/// <summary>Plays a streamed clip on the device, reading the file as it goes instead of holding it in memory.</summary>
internal sealed class StreamedPlayback
{
    private Music _music;
    private AudioClip? _clip;

    public bool IsActive => _clip != null;

    public bool Start(AudioClip clip)
    {
        if (!AudioDevice.IsReady || clip.StreamPath == null) return false;
        if (_clip != clip)
        {
            Release();
            _music = Rl.LoadMusicStream(clip.StreamPath);
            if (!Rl.IsMusicValid(_music)) return false;
            // Looping is the source's business, so the stream always plays once.
            _music.Looping = false;
            _clip = clip;
        }
        Rl.StopMusicStream(_music);
        Rl.PlayMusicStream(_music);
        return true;
    }

    public void Feed()
    {
        if (_clip != null) Rl.UpdateMusicStream(_music);
    }

    public void Mix(float volume, float pitch, float pan)
    {
        if (_clip == null) return;
        Rl.SetMusicVolume(_music, volume);
        Rl.SetMusicPitch(_music, pitch);
        Rl.SetMusicPan(_music, pan);
    }

    public void Stop()
    {
        if (_clip != null) Rl.StopMusicStream(_music);
    }

    public void Pause()
    {
        if (_clip != null) Rl.PauseMusicStream(_music);
    }

    public void Resume()
    {
        if (_clip != null) Rl.ResumeMusicStream(_music);
    }

    public void Release()
    {
        if (_clip == null) return;
        if (AudioDevice.IsReady) Rl.UnloadMusicStream(_music);
        _clip = null;
    }
}
