using Platform;

namespace Velmora;

/// <summary>A plain track list record.</summary>
public sealed class TrackList : ITrackList
{
    public string name = "";
    public AudioClip[] tracks = [];

    public AudioClip[] Tracks => tracks;
}
