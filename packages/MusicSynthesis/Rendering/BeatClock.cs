namespace MusicSynthesis.Rendering;

/// <summary>
/// Converts beats into samples at a tempo, with swing: inside every beat the off-beat eighth comes late, and the
/// time in between stretches and squeezes evenly, so notes of any length keep their order.
/// </summary>
internal sealed class BeatClock(double tempo, double swing)
{
    private readonly double _secondsPerBeat = 60 / tempo;
    private readonly double _swungMiddle = 0.5 + Math.Clamp(swing, 0, 0.3);

    public double Seconds(double beat)
    {
        var whole = Math.Floor(beat);
        var within = beat - whole;
        var warped = within < 0.5
            ? within * (_swungMiddle / 0.5)
            : _swungMiddle + (within - 0.5) * ((1 - _swungMiddle) / 0.5);
        return (whole + warped) * _secondsPerBeat;
    }

    public int Sample(double beat) => (int)Math.Floor(Seconds(beat) * AudioFormat.SampleRate + 0.5);
}
