using Platform;

namespace Velmora;

/// <summary>An authored list of music clips.</summary>
public class ScriptableTrackList : ITrackList
{
    public string name = "";
    public AudioClip[] tracks = [];

    public string Name => name;
    public AudioClip[] Tracks => tracks;
}
