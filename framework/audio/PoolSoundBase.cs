using Platform;

namespace Orvane;

/// <summary>Idle one-shot sound sources, each on its own "SoundFx" object.</summary>
public sealed class PoolSoundBase(Transform? parent) : SimpleComponentPool<SoundBase>(parent)
{
    protected override SoundBase CreateInstance()
    {
        var obj = new SceneObject("SoundFx");
        obj.AddComponent<AudioSource>();
        var sound = obj.AddComponent<SoundBase>();
        return sound;
    }
}
