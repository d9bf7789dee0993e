using Platform;

namespace Velmora;

/// <summary>An authored track list with a second list of action music for timed missions.</summary>
public sealed class ScriptableDynamicTrackList : ScriptableTrackList
{
    public AudioClip[] dynamicTracks = [];

    public AudioClip[] DynamicTracks => dynamicTracks;
}
