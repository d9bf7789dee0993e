/*
 * Starts one-shot sounds on pooled sources and limits how many copies of a clip sound together.
 * Spawn2D takes a source from the pool and raises the clip's count; when the clip ends, SoundBase
 * calls ReturnInstance, which lowers the count and gives the source back. OnAwake must run first,
 * as without a pool Spawn2D returns null.
 */
using Platform;

namespace Orvane;

/// <summary>
/// Plays short flat sounds from a pool of 50 sources, at the sound volume, and never more than three
/// copies of one clip at a time.
/// </summary>
public sealed class FactorySound : Factory, IAwake
{
    public const int MaxDuplicateSoundsCount = 3;
    public const int PreloadedSources = 50;

    public List<SoundNode> Nodes = new();
    /// <summary>
    /// Running copies per clip; a clip that has finished stays in the table with a count of 0.
    /// </summary>
    public readonly Dictionary<AudioClip, int> PlayingSounds = new();

    private PoolSoundBase? _pool;
    private Transform? _soundsTransform;

    public void OnAwake()
    {
        var poolObject = new SceneObject("SoundPool");
        _pool = new PoolSoundBase(poolObject.Transform);
        _pool.Register(PreloadedSources);
        _soundsTransform = new SceneObject("Sounds").Transform;
    }

    public SoundBase? Spawn2D(AudioClip? clip, float volume)
    {
        if (_pool == null || clip == null || !GameSettings.SoundEnabled.Value) return null;
        var playing = PlayingSounds.GetValueOrDefault(clip);
        // With three copies running the request is dropped, not queued, so callers must expect
        // null.
        if (playing >= MaxDuplicateSoundsCount) return null;
        var sound = _pool.GetInstance();
        sound.Transform.SetParent(_soundsTransform, worldPositionStays: false);
        // The volume is fixed at the start: a setting of 0.5 and a volume of 0.8 play at 0.4, and
        // later changes to the setting do not reach this sound.
        sound.Play(clip, GameSettings.SoundVolume.Value * volume);
        PlayingSounds[clip] = playing + 1;
        return sound;
    }

    public SoundBase? Spawn2D(ushort id, float volume) => Spawn2D(GetTrack(id), volume);

    /// <summary>
    /// The first node with the id wins. An unknown id gives null, which Spawn2D passes on as no
    /// sound.
    /// </summary>
    public AudioClip? GetTrack(ushort id)
    {
        for (var i = 0; i < Nodes.Count; i++)
            if (Nodes[i].Id == id) return Nodes[i].SoundClip;
        return null;
    }

    public AudioSource? GetAudioSource() => _pool?.GetInstance().AudioSource;

    public void ReturnInstance(SoundBase sound)
    {
        // The count is found by clip, so the clip must still be on the source when it comes back.
        var clip = sound.Clip;
        if (clip != null && PlayingSounds.TryGetValue(clip, out var playing)) PlayingSounds[clip] = Math.Max(0, playing - 1);
        _pool?.ReturnInstance(sound);
    }
}
