namespace MusicSynthesis.Instruments;

/// <summary>
/// The buffers every voice and drum adds into: the dry stereo mix and the mono sends to the echo and the room.
/// Index 0 is the first sample of the rendered window.
/// </summary>
internal sealed class MixBus
{
    public MixBus(int length)
    {
        Left = new float[length];
        Right = new float[length];
        DelaySend = new float[length];
        ReverbSend = new float[length];
    }

    public float[] Left { get; }

    public float[] Right { get; }

    public float[] DelaySend { get; }

    public float[] ReverbSend { get; }

    public int Length => Left.Length;

    public void Add(int index, double sample, in StereoPlacement placement)
    {
        Left[index] += (float)(sample * placement.LeftGain);
        Right[index] += (float)(sample * placement.RightGain);
        DelaySend[index] += (float)(sample * placement.DelaySend);
        ReverbSend[index] += (float)(sample * placement.ReverbSend);
    }
}
