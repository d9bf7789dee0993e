/*
 * Computes a note from its own first sample even when that lies before the window, and only holds
 * back the output until the window begins. This replay brings phases, envelopes, filter and noise
 * to the right state, so a note continues unbroken across neighbouring windows. Control blocks are
 * counted from the note's start for the same reason. All state is local to the call; only the
 * MixBus is written, by adding.
 */
using MusicSynthesis.Dsp;
using MusicSynthesis.Rendering;

namespace MusicSynthesis.Instruments;

/// <summary>
/// Plays one note of a <see cref="SynthPatch"/> into a <see cref="MixBus"/>. Slow controls (vibrato, tape wobble,
/// filter sweep) are worked out once per small block; the oscillators and envelopes run every sample.
/// </summary>
internal static class VoiceRenderer
{
    /// <summary>
    /// In samples: about 0.36 ms, or some 2756 control updates a second.
    /// </summary>
    private const int ControlBlock = 16;
    /// <summary>
    /// Cycles per second, so one sway of the tape takes about 1.8 s.
    /// </summary>
    private const double WowRate = 0.55;

    public static void Render(SynthPatch patch, in VoiceNote note, MixBus bus, int windowStart, double wowCents)
    {
        var sampleRate = AudioFormat.SampleRate;
        var windowEnd = windowStart + bus.Length;
        var noise = new MusicRandom(note.NoiseSeed);
        var placement = new StereoPlacement(patch.Pan, patch.DelaySend, patch.ReverbSend);
        var amp = new EnvelopeGenerator(patch.Amp, sampleRate);
        var filterEnvelope = new EnvelopeGenerator(patch.FilterEnvelope, sampleRate);
        var filter = new StateVariableFilter();
        // A sine starts at phase 0, a zero crossing, while other waves start at random so that
        // stacked notes do not line up. These draws come before the noise, so changing their
        // number alters the noise too.
        var first = new Oscillator(patch.Wave == Waveform.Sine ? 0 : noise.NextDouble());
        var second = new Oscillator(noise.NextDouble());
        var modulator = new Oscillator(0);

        var baseIncrement = SynthMath.MidiToHz(note.Midi) / sampleRate;
        var secondRatio = SynthMath.Pow2(patch.SecondOctave) * SynthMath.CentsToRatio(patch.SecondDetuneCents);
        var fmDecay = SynthMath.DecayFactor(patch.FmDecay, sampleRate);
        // Soft notes get less modulation: full depth at velocity 1, half at 0.
        var fmIndex = patch.FmIndex * (0.5 + 0.5 * note.Velocity);
        // Softer notes are darker, as on a real instrument.
        var cutoffBase = patch.Cutoff * SynthMath.Pow2(patch.CutoffKeyTracking * (note.Midi - 60) / 12)
                         * (0.55 + 0.45 * note.Velocity) * note.Brightness;
        var gain = patch.Level * note.Velocity;

        var increment = baseIncrement;
        var pulseWidth = patch.PulseWidth;
        // Ends in one of two ways: the window is full, or the amplitude envelope has finished its
        // release.
        for (var i = 0; ; i++)
        {
            var position = note.StartSample + i;
            if (position >= windowEnd) return;
            var gate = i < note.GateSamples;
            if (i % ControlBlock == 0)
            {
                var seconds = (double)position / sampleRate;
                increment = baseIncrement * PitchFactor(patch, (double)i / sampleRate, seconds, wowCents);
                // The clamp keeps the pulse from collapsing into a constant level at 0 or 1.
                pulseWidth = Math.Clamp(patch.PulseWidth + patch.PulseWidthSwing * SynthMath.SinCycles(0.31 * seconds), 0.05, 0.95);
            }
            // Both envelopes must advance on every sample, although the filter's level is read
            // only once per block.
            var envelope = amp.Next(gate);
            var filterLevel = filterEnvelope.Next(gate);
            if (amp.Finished) return;
            if (patch.HasFilter && i % ControlBlock == 0)
            {
                // Also runs at i = 0, so the filter has its cutoff before the first sample passes
                // through.
                var cutoff = cutoffBase * SynthMath.Pow2(patch.FilterEnvelopeOctaves * filterLevel);
                filter.SetCutoff(cutoff, patch.Resonance, sampleRate);
            }

            var phaseModulation = 0.0;
            if (fmIndex > 0)
            {
                // Derived from the current increment, so vibrato and wobble move carrier and
                // modulator together and their ratio holds.
                phaseModulation = fmIndex * modulator.Next(Waveform.Sine, increment * patch.FmRatio, 0.5, 0, noise);
                fmIndex *= fmDecay;
            }
            var sample = first.Next(patch.Wave, increment, pulseWidth, phaseModulation, noise);
            if (patch.SecondLevel > 0)
                sample += patch.SecondLevel * second.Next(patch.SecondWave, increment * secondRatio, pulseWidth, 0, noise);
            if (patch.NoiseLevel > 0) sample += patch.NoiseLevel * noise.Bipolar();
            if (patch.HasFilter) sample = filter.LowPass(sample);

            if (position >= windowStart) bus.Add(position - windowStart, sample * envelope * gain, placement);
        }
    }

    /// <summary>
    /// Wobble follows track time, so simultaneous notes drift together; vibrato follows the note's
    /// own time.
    /// </summary>
    private static double PitchFactor(SynthPatch patch, double noteSeconds, double trackSeconds, double wowCents)
    {
        var cents = wowCents * SynthMath.SinCycles(WowRate * trackSeconds);
        if (patch.VibratoCents > 0)
        {
            // Fades in over 0.4 s after the delay: with a delay of 0.25 s and 14 cents, the depth
            // at 0.45 s is 7 cents.
            var fadeIn = Math.Clamp((noteSeconds - patch.VibratoDelay) / 0.4, 0, 1);
            cents += patch.VibratoCents * fadeIn * SynthMath.SinCycles(patch.VibratoRate * noteSeconds);
        }
        return cents == 0 ? 1 : SynthMath.CentsToRatio(cents);
    }
}
