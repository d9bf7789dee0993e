using Orvane;

namespace Velmora;

/// <summary>The mute switch of the scene and the settings it will give back on unmute.</summary>
public sealed class DataAudio : DataComponent<DataAudio>
{
    public bool IsMuted;
    public bool PreviousSoundEnabled;
    public bool PreviousMusicEnabled;
}
