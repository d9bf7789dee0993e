using Platform;

namespace Velmora;

/// <summary>A list of music clips.</summary>
public interface ITrackList
{
    AudioClip[] Tracks { get; }
}
