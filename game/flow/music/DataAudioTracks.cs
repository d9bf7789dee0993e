using Orvane;
using Platform;

namespace Velmora;

/// <summary>The scene's music: the normal list and the action list played during timed missions.</summary>
public sealed class DataAudioTracks : DataComponent<DataAudioTracks>
{
    public AudioClip[] Tracks = [];
    public AudioClip[] ActionTracks = [];
}
