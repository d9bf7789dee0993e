using MusicSynthesis.Dsp;

namespace MusicSynthesis.Instruments;

/// <summary>
/// The sound of a melodic instrument: one or two oscillators, an optional phase-modulated sine for bell and
/// electric-piano tones, an amplitude envelope, a low-pass filter with its own envelope, vibrato, and where it sits in the mix.
/// </summary>
public sealed record SynthPatch
{
    public Waveform Wave { get; init; } = Waveform.Saw;

    /// <summary>Level of the second oscillator; 0 leaves it silent.</summary>
    public double SecondLevel { get; init; }

    public Waveform SecondWave { get; init; } = Waveform.Saw;

    public double SecondDetuneCents { get; init; }

    /// <summary>Octaves between the second oscillator and the note (-1 for a sub-octave).</summary>
    public int SecondOctave { get; init; }

    public double PulseWidth { get; init; } = 0.5;

    /// <summary>How far a slow LFO swings the pulse width, for a moving, chorused pulse.</summary>
    public double PulseWidthSwing { get; init; }

    /// <summary>Modulator frequency as a multiple of the note, for sine carriers.</summary>
    public double FmRatio { get; init; } = 1;

    /// <summary>Modulation depth in cycles at the note's start; 0 turns the modulator off.</summary>
    public double FmIndex { get; init; }

    /// <summary>Seconds for the modulation to fade by 60 dB: the bright "tine" at the start of a note.</summary>
    public double FmDecay { get; init; } = 0.5;

    /// <summary>Breath or hiss mixed into the tone.</summary>
    public double NoiseLevel { get; init; }

    public Adsr Amp { get; init; } = new(0.005, 0.2, 0.7, 0.2);

    /// <summary>Low-pass cutoff in Hz; at 18 kHz or more the filter is left out.</summary>
    public double Cutoff { get; init; } = 20000;

    public double Resonance { get; init; }

    /// <summary>How much the cutoff follows the pitch: 1 moves it an octave per octave.</summary>
    public double CutoffKeyTracking { get; init; }

    /// <summary>Octaves the filter envelope opens the cutoff at its peak.</summary>
    public double FilterEnvelopeOctaves { get; init; }

    public Adsr FilterEnvelope { get; init; } = new(0.005, 0.3, 0, 0.2);

    public double VibratoCents { get; init; }

    public double VibratoRate { get; init; } = 5;

    /// <summary>Seconds before the vibrato starts to fade in, as a singer holds a note straight first.</summary>
    public double VibratoDelay { get; init; } = 0.3;

    public double Level { get; init; } = 0.2;

    /// <summary>-1 left to 1 right.</summary>
    public double Pan { get; init; }

    public double DelaySend { get; init; }

    public double ReverbSend { get; init; }

    public bool HasFilter => Cutoff < 18000;
}
