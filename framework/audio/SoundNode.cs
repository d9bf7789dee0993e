using Platform;

namespace Orvane;

/// <summary>A sound the factory can play by id.</summary>
public sealed class SoundNode
{
    public string _name = "";
    public ushort Id;
    public AudioClip? SoundClip;
    public int RegisterCount;
}
