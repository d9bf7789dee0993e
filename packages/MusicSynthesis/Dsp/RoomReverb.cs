namespace MusicSynthesis.Dsp;

/// <summary>
/// One side of a small room after the Freeverb layout: four damped combs in parallel, then two all-passes.
/// The two sides of a stereo room differ only in a few samples of line length, which spreads the tail.
/// </summary>
internal sealed class RoomReverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] AllpassLengths = [556, 441];
    private const int StereoSpread = 23;
    private readonly CombFilter[] _combs;
    private readonly AllpassFilter[] _allpasses;

    /// <param name="roomSize">0 to 1: how long the tail rings.</param>
    /// <param name="damping">0 to 1: how quickly the highs die away.</param>
    /// <param name="rightSide">Whether this is the right side, whose lines are a little longer.</param>
    public RoomReverb(double roomSize, double damping, bool rightSide, double sampleRate)
    {
        var scale = sampleRate / 44100;
        var spread = rightSide ? StereoSpread : 0;
        var feedback = 0.7 + 0.28 * Math.Clamp(roomSize, 0, 1);
        _combs = CombLengths.Select(n => new CombFilter((int)((n + spread) * scale), feedback, damping)).ToArray();
        _allpasses = AllpassLengths.Select(n => new AllpassFilter((int)((n + spread) * scale))).ToArray();
    }

    public double Process(double send)
    {
        // The combs add up four echoes of the send; scaling it first keeps the tail near the send's level.
        var input = send * 0.15;
        var output = 0.0;
        foreach (var comb in _combs) output += comb.Process(input);
        foreach (var allpass in _allpasses) output = allpass.Process(output);
        return output;
    }
}
