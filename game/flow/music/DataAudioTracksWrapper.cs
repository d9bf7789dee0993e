using Orvane;

namespace Velmora;

/// <summary>Supplies the scene's music from its authored track list; a plain list serves as action music too.</summary>
public sealed class DataAudioTracksWrapper : ComponentWrapper<DataAudioTracks>
{
    public ScriptableTrackList? trackList;

    public override DataAudioTracks GetData() => new()
    {
        Tracks = trackList?.tracks ?? [],
        ActionTracks = trackList is ScriptableDynamicTrackList dynamic ? dynamic.dynamicTracks : trackList?.tracks ?? [],
    };
}
