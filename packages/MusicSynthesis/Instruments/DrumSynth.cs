/*
 * Renders single drum hits as mono buffers for DrumKit.Build, which may darken a buffer and then
 * scales its peak to 1, so the gains here set the balance inside a drum rather than its loudness
 * in the mix. Each generator sizes its buffer, then runs one loop that shapes tone and noise with
 * decaying amplitudes. Filters and phases are created per call; the only state carried in is the
 * caller's MusicRandom, so adding, removing or reordering noise draws changes the drum a given
 * seed produces.
 */
using MusicSynthesis.Dsp;
using MusicSynthesis.Rendering;

namespace MusicSynthesis.Instruments;

/// <summary>
/// Makes each drum from noise and pitched sines: kicks and toms are sines falling in pitch, snares and claps
/// filtered noise over a tone, cymbals six detuned square waves (the classic drum-machine metal) with noise.
/// </summary>
internal static class DrumSynth
{
    // Inharmonic ratios that make six square waves sound like a cymbal rather than a chord.
    private static readonly double[] MetalHz = [205.3, 304.4, 369.6, 522.7, 540.0, 800.0];
    /// <summary>
    /// Kept as a double so that i / Rate gives fractional seconds; integer division would yield 0
    /// for the whole first second.
    /// </summary>
    private const double Rate = AudioFormat.SampleRate;

    /// <summary>
    /// The sine's phase is accumulated because its pitch changes every sample. The pitch factor is
    /// spread over three times KickPitchDecay, so a 60 dB fall there leaves a tenth after one: with
    /// the defaults, 150 Hz has dropped to about 60 Hz after 0.04 s.
    /// </summary>
    public static float[] Kick(DrumKitTuning tuning, MusicRandom noise)
    {
        var samples = Allocate(tuning.KickDecay * 1.2);
        var phase = 0.0;
        var click = new StateVariableFilter(3000, 0, Rate);
        var pitchFall = SynthMath.DecayFactor(tuning.KickPitchDecay * 3, Rate);
        var ampFall = SynthMath.DecayFactor(tuning.KickDecay, Rate);
        var sweep = 1.0;
        var amp = 1.0;
        // The floor keeps the division by Tanh(drive) away from zero.
        var drive = Math.Max(tuning.KickDrive, 0.1);
        for (var i = 0; i < samples.Length; i++)
        {
            var hz = tuning.KickEndHz + (tuning.KickStartHz - tuning.KickEndHz) * sweep;
            var body = SynthMath.SinCycles(phase) * amp * Attack(i, 0.0015);
            phase += hz / Rate;
            sweep *= pitchFall;
            amp *= ampFall;
            // The click fades linearly to nothing over 6 ms, about 265 samples.
            var clickLevel = i < Rate * 0.006 ? tuning.KickClick * (1 - i / (Rate * 0.006)) : 0;
            // Dividing by Tanh(drive) keeps a full-scale body at 1 while lifting what lies below:
            // at drive 1, 0.5 becomes about 0.61.
            var tone = SynthMath.Tanh(body * drive) / SynthMath.Tanh(drive);
            samples[i] = (float)(tone + click.LowPass(noise.Bipolar()) * clickLevel);
        }
        return samples;
    }

    /// <summary>
    /// The two partials have fixed pitch, so their phase comes straight from time. Tone and noise
    /// decay separately: the tone always over 0.09 s, the noise over SnareDecay, which also sets
    /// the length.
    /// </summary>
    public static float[] Snare(DrumKitTuning tuning, MusicRandom noise)
    {
        var samples = Allocate(tuning.SnareDecay * 1.5);
        var high = new StateVariableFilter(tuning.SnareNoiseHz, 0.1, Rate);
        var low = new StateVariableFilter(9000, 0, Rate);
        var toneFall = SynthMath.DecayFactor(0.09, Rate);
        var noiseFall = SynthMath.DecayFactor(tuning.SnareDecay, Rate);
        double toneAmp = tuning.SnareToneLevel, noiseAmp = 1;
        for (var i = 0; i < samples.Length; i++)
        {
            var seconds = i / Rate;
            var tone = SynthMath.SinCycles(tuning.SnareToneHz * seconds) + 0.5 * SynthMath.SinCycles(tuning.SnareToneHz * 1.78 * seconds);
            // High-pass then low-pass leaves a band of noise between SnareNoiseHz and about 9 kHz.
            var rattle = low.LowPass(high.HighPass(noise.Bipolar()));
            samples[i] = (float)((tone * toneAmp * 0.6 + rattle * noiseAmp * 1.2) * Attack(i, 0.001));
            toneAmp *= toneFall;
            noiseAmp *= noiseFall;
        }
        return samples;
    }

    public static float[] Clap(DrumKitTuning tuning, MusicRandom noise)
    {
        var samples = Allocate(0.04 + tuning.ClapDecay * 1.5);
        var band = new StateVariableFilter(1150, 0.45, Rate);
        var tailFall = SynthMath.DecayFactor(tuning.ClapDecay, Rate);
        var tail = 1.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var seconds = i / Rate;
            // Three quick slaps a hair apart, then the room: that is what makes a clap more than a burst of noise.
            var burstStart = Math.Min(Math.Floor(seconds / 0.011), 3) * 0.011;
            // Each slap restarts an exponential that drops 60 dB in 12 ms. At 25 ms the current
            // slap began at 22 ms, so the level is Exp(-6.9 * 0.003 / 0.012), about 0.18.
            var envelope = seconds < 0.033 ? SynthMath.Exp(-6.9 * (seconds - burstStart) / 0.012) : tail;
            // The tail stays at 1 until the slaps end at 33 ms, so the room part enters at full
            // level.
            if (seconds >= 0.033) tail *= tailFall;
            samples[i] = (float)(band.BandPass(noise.Bipolar()) * envelope * 2.2);
        }
        return samples;
    }

    /// <summary>
    /// Serves hats and crash alike, which differ only in decay and cutoff. The squares'
    /// fundamentals reach just 1360 Hz, so with a cutoff of 7500 Hz the filters leave mainly their
    /// upper harmonics.
    /// </summary>
    public static float[] Cymbal(double decay, double cutoffHz, MusicRandom noise)
    {
        var samples = Allocate(decay * 1.2);
        var band = new StateVariableFilter(cutoffHz * 1.35, 0.3, Rate);
        var high = new StateVariableFilter(cutoffHz, 0.2, Rate);
        var fall = SynthMath.DecayFactor(decay, Rate);
        var phases = new double[MetalHz.Length];
        var amp = 1.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var metal = 0.0;
            for (var k = 0; k < MetalHz.Length; k++)
            {
                metal += phases[k] < 0.5 ? 1 : -1;
                phases[k] += MetalHz[k] * 1.7 / Rate;
                // One subtraction is enough to wrap, since the largest step is about 0.03 cycles.
                if (phases[k] >= 1) phases[k] -= 1;
            }
            var source = metal / MetalHz.Length * 0.8 + noise.Bipolar() * 0.6;
            samples[i] = (float)(high.HighPass(band.BandPass(source)) * amp * 1.6 * Attack(i, 0.0008));
            amp *= fall;
        }
        return samples;
    }

    /// <summary>
    /// Pitch starts at 1.6 times hz and settles on it: 180 Hz begins near 288 Hz. Noise is drawn
    /// only during the first 4 ms, as the stick's impact.
    /// </summary>
    public static float[] Tom(double hz, MusicRandom noise)
    {
        var samples = Allocate(0.4);
        var phase = 0.0;
        var sweep = 1.0;
        var amp = 1.0;
        var sweepFall = SynthMath.DecayFactor(0.12, Rate);
        var ampFall = SynthMath.DecayFactor(0.32, Rate);
        for (var i = 0; i < samples.Length; i++)
        {
            phase += hz * (1 + 0.6 * sweep) / Rate;
            var hit = i < Rate * 0.004 ? noise.Bipolar() * 0.2 : 0;
            samples[i] = (float)((SynthMath.SinCycles(phase) + hit) * amp * Attack(i, 0.001));
            sweep *= sweepFall;
            amp *= ampFall;
        }
        return samples;
    }

    /// <summary>Dulls a finished drum in place, for kits that should sound sampled from an old record.</summary>
    public static void Darken(float[] samples, double cutoffHz)
    {
        // One filter runs through the whole buffer, because its state must carry from sample to
        // sample.
        var filter = new StateVariableFilter(cutoffHz, 0, Rate);
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)filter.LowPass(samples[i]);
    }

    /// <summary>
    /// The extra sample makes up for truncation and gives even a zero length one element.
    /// </summary>
    private static float[] Allocate(double seconds) => new float[(int)(seconds * Rate) + 1];

    /// <summary>
    /// Linear ramp from 0 at index 0, which avoids a click at the start; over 1 ms it reaches 1
    /// after about 44 samples.
    /// </summary>
    private static double Attack(int index, double seconds) => Math.Min(1, index / (seconds * Rate));
}
