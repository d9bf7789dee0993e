using Platform;

namespace Velmora;

/// <summary>Switch the music to this list.</summary>
public struct PlayTracksEvent
{
    public AudioClip[]? Tracks;

    public PlayTracksEvent(AudioClip[]? tracks) => Tracks = tracks;
}
