namespace MusicSynthesis.Dsp;

/// <summary>
/// Runs an <see cref="Adsr"/> sample by sample: a linear attack, then exponential curves toward the sustain level
/// and, once the gate closes, toward silence.
/// </summary>
internal struct EnvelopeGenerator
{
    private const double Silent = 0.0001;
    private readonly double _attackStep;
    private readonly double _decayFactor;
    private readonly double _sustain;
    private readonly double _releaseFactor;
    private double _level;
    private Stage _stage;

    public EnvelopeGenerator(Adsr shape, double sampleRate)
    {
        // A millisecond at least, so even a "hard" attack does not click.
        _attackStep = 1 / (Math.Max(shape.Attack, 0.001) * sampleRate);
        _decayFactor = SynthMath.DecayFactor(Math.Max(shape.Decay, 0.001), sampleRate);
        _sustain = Math.Clamp(shape.Sustain, 0, 1);
        _releaseFactor = SynthMath.DecayFactor(Math.Max(shape.Release, 0.002), sampleRate);
        _level = 0;
        _stage = Stage.Attack;
    }

    public readonly bool Finished => _stage == Stage.Done;

    public double Next(bool gate)
    {
        if (!gate && _stage is Stage.Attack or Stage.Decay) _stage = Stage.Release;
        switch (_stage)
        {
            case Stage.Attack:
                _level += _attackStep;
                if (_level >= 1)
                {
                    _level = 1;
                    _stage = Stage.Decay;
                }
                break;
            case Stage.Decay:
                _level = _sustain + (_level - _sustain) * _decayFactor;
                if (_sustain < Silent && _level < Silent) Finish();
                break;
            case Stage.Release:
                _level *= _releaseFactor;
                if (_level < Silent) Finish();
                break;
        }
        return _level;
    }

    private void Finish()
    {
        _level = 0;
        _stage = Stage.Done;
    }

    private enum Stage
    {
        Attack,
        Decay,
        Release,
        Done,
    }
}
