/*
 * Each AudioMuteEvent becomes a write to the two enabled settings, while the DataAudio fetched in
 * OnAwake holds the mute flag and the saved values. Without that component, events do nothing.
 * Mutes do not nest: one unmute ends any number of them.
 */
using Orvane;

namespace Velmora;

/// <summary>Mutes sound and music together and gives both back as they were before the mute.</summary>
public sealed class AudioMuteSystem : SystemBase, IAwake, IListen<AudioMuteEvent>
{
    private DataAudio? _dataAudio;

    public override void Activate() => this.ListenGlobalEvent<AudioMuteEvent>();

    public override void Deactivate() => this.UnlistenGlobalEvent<AudioMuteEvent>();

    public void OnAwake() => _dataAudio = Core.Instance?.Get<DataAudio>();

    public void handleCallback(AudioMuteEvent arguments)
    {
        if (_dataAudio == null) return;
        if (arguments.Value) Mute(_dataAudio);
        else Unmute(_dataAudio);
    }

    private static void Mute(DataAudio audio)
    {
        // A second mute would otherwise save the settings already forced to false, and the later
        // unmute would bring back silence.
        if (audio.IsMuted) return;
        audio.IsMuted = true;
        audio.PreviousSoundEnabled = GameSettings.SoundEnabled.Value;
        audio.PreviousMusicEnabled = GameSettings.MusicEnabled.Value;
        GameSettings.SoundEnabled.Value = false;
        GameSettings.MusicEnabled.Value = false;
    }

    private static void Unmute(DataAudio audio)
    {
        if (!audio.IsMuted) return;
        audio.IsMuted = false;
        GameSettings.SoundEnabled.Value = audio.PreviousSoundEnabled;
        GameSettings.MusicEnabled.Value = audio.PreviousMusicEnabled;
    }
}
