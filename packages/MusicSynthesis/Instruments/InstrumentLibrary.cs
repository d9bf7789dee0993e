/*
 * Holds fixed settings only; VoiceRenderer turns them into sound. Each patch is built once and
 * shared by its users, and its init-only properties mean a variation needs a copy made with a
 * "with" expression. Whatever a patch omits falls back to the SynthPatch defaults, which matters
 * most for Cutoff, where the default bypasses the filter, and for SecondLevel, where it silences
 * the second oscillator. Cutoffs quoted below are for MIDI note 60 at full velocity and a
 * brightness of 1, since the renderer scales them by all three.
 */
using MusicSynthesis.Dsp;

namespace MusicSynthesis.Instruments;

/// <summary>The synthesized instruments of both styles.</summary>
public static class InstrumentLibrary
{
    /// <summary>A phase-modulated sine with a bright, fading attack: the bell-like tine of an electric piano.</summary>
    public static SynthPatch ElectricPiano { get; } = new()
    {
        Wave = Waveform.Sine, FmRatio = 1, FmIndex = 0.28, FmDecay = 0.9,
        SecondLevel = 0.12, SecondWave = Waveform.Sine, SecondOctave = 1,
        Amp = new Adsr(0.003, 2.2, 0, 0.35),
        Level = 0.15, Pan = -0.2, DelaySend = 0.1, ReverbSend = 0.35,
    };

    /// <summary>
    /// The width swings between 0.38 and 0.62 around a true square. The filter peaks near 3450 Hz
    /// (1500 * 2^1.2), then settles around 1850 Hz at the envelope's sustain of 0.25.
    /// </summary>
    public static SynthPatch SoftSquareLead { get; } = new()
    {
        Wave = Waveform.Pulse, PulseWidth = 0.5, PulseWidthSwing = 0.12,
        Cutoff = 1500, CutoffKeyTracking = 0.6, FilterEnvelopeOctaves = 1.2, FilterEnvelope = new Adsr(0.01, 0.35, 0.25, 0.2),
        Amp = new Adsr(0.015, 0.3, 0.75, 0.18),
        VibratoCents = 14, VibratoRate = 5, VibratoDelay = 0.25,
        Level = 0.13, Pan = 0.12, DelaySend = 0.22, ReverbSend = 0.25,
    };

    /// <summary>A breathy triangle, close to a soft flute.</summary>
    public static SynthPatch AiryTriangleLead { get; } = new()
    {
        Wave = Waveform.Triangle, NoiseLevel = 0.025,
        Cutoff = 3200, CutoffKeyTracking = 0.5,
        Amp = new Adsr(0.035, 0.25, 0.85, 0.22),
        VibratoCents = 16, VibratoRate = 4.6, VibratoDelay = 0.3,
        Level = 0.16, Pan = 0.1, DelaySend = 0.25, ReverbSend = 0.3,
    };

    /// <summary>
    /// Nine cents between the saws makes them beat slowly, about 2.3 times a second at 440 Hz.
    /// VibratoDelay is left at its default of 0.3 s.
    /// </summary>
    public static SynthPatch MellowSawLead { get; } = new()
    {
        Wave = Waveform.Saw, SecondLevel = 0.7, SecondWave = Waveform.Saw, SecondDetuneCents = 9,
        Cutoff = 1200, CutoffKeyTracking = 0.7, Resonance = 0.15, FilterEnvelopeOctaves = 1.4,
        FilterEnvelope = new Adsr(0.01, 0.4, 0.2, 0.2),
        Amp = new Adsr(0.01, 0.3, 0.7, 0.2),
        VibratoCents = 10, VibratoRate = 5.2,
        Level = 0.135, Pan = 0.1, DelaySend = 0.25, ReverbSend = 0.25,
    };

    /// <summary>A warm, round bass: a triangle with a little filtered saw for definition on small speakers.</summary>
    public static SynthPatch RoundBass { get; } = new()
    {
        Wave = Waveform.Triangle, SecondLevel = 0.4, SecondWave = Waveform.Saw,
        Cutoff = 420, CutoffKeyTracking = 0.4, FilterEnvelopeOctaves = 1.3, FilterEnvelope = new Adsr(0.003, 0.22, 0.1, 0.1),
        Amp = new Adsr(0.004, 0.5, 0.7, 0.08),
        Level = 0.34,
    };

    /// <summary>
    /// PulseWidth matters only to the second oscillator, as the first is a sine. Without key
    /// tracking the filter moves from 1200 Hz back to 600 Hz on low and high notes alike.
    /// </summary>
    public static SynthPatch SubPluckBass { get; } = new()
    {
        Wave = Waveform.Sine, SecondLevel = 0.3, SecondWave = Waveform.Pulse, PulseWidth = 0.35,
        Cutoff = 600, FilterEnvelopeOctaves = 1.0, FilterEnvelope = new Adsr(0.002, 0.15, 0, 0.1),
        Amp = new Adsr(0.003, 0.7, 0.45, 0.1),
        Level = 0.38,
    };

    /// <summary>
    /// Two saws of equal level give the deepest beating. The 1.3 s release keeps a note sounding
    /// after its gate closes, so successive chords overlap and add up.
    /// </summary>
    public static SynthPatch WarmPad { get; } = new()
    {
        Wave = Waveform.Saw, SecondLevel = 1, SecondWave = Waveform.Saw, SecondDetuneCents = 13,
        Cutoff = 950, Resonance = 0.1, CutoffKeyTracking = 0.3,
        Amp = new Adsr(0.7, 1, 0.85, 1.3),
        Level = 0.035, ReverbSend = 0.5, DelaySend = 0.05,
    };

    /// <summary>
    /// The modulator runs at three times the note, so its sidebands stay harmonic, and it fades
    /// within 0.25 s to leave a nearly plain sine. With no Cutoff set, the filter is skipped.
    /// </summary>
    public static SynthPatch GlassPluck { get; } = new()
    {
        Wave = Waveform.Sine, FmRatio = 3, FmIndex = 0.2, FmDecay = 0.25,
        Amp = new Adsr(0.002, 0.5, 0, 0.25),
        Level = 0.09, Pan = 0.35, DelaySend = 0.35, ReverbSend = 0.3,
    };

    /// <summary>A saw bass whose filter snaps open on every note: the engine of the action tracks.</summary>
    public static SynthPatch DrivingSawBass { get; } = new()
    {
        Wave = Waveform.Saw, SecondLevel = 0.55, SecondWave = Waveform.Sine, SecondOctave = -1,
        Cutoff = 330, Resonance = 0.35, CutoffKeyTracking = 0.3, FilterEnvelopeOctaves = 2.3,
        FilterEnvelope = new Adsr(0.002, 0.14, 0.08, 0.08),
        Amp = new Adsr(0.002, 0.2, 0.8, 0.05),
        Level = 0.26,
    };

    /// <summary>
    /// The sine an octave down carries the weight under a thin pulse. Two envelope octaves open the
    /// filter from 380 to 1520 Hz at each attack.
    /// </summary>
    public static SynthPatch PulseBass { get; } = new()
    {
        Wave = Waveform.Pulse, PulseWidth = 0.3, SecondLevel = 0.5, SecondWave = Waveform.Sine, SecondOctave = -1,
        Cutoff = 380, Resonance = 0.3, FilterEnvelopeOctaves = 2, FilterEnvelope = new Adsr(0.002, 0.12, 0.1, 0.08),
        Amp = new Adsr(0.002, 0.2, 0.8, 0.05),
        Level = 0.26,
    };

    /// <summary>
    /// The width moves between 0.2 and 0.4, so it never reaches the hollow square at 0.5. The
    /// filter opens one octave, from 2400 to 4800 Hz.
    /// </summary>
    public static SynthPatch PulseLead { get; } = new()
    {
        Wave = Waveform.Pulse, PulseWidth = 0.3, PulseWidthSwing = 0.1,
        SecondLevel = 0.45, SecondWave = Waveform.Saw, SecondDetuneCents = 7,
        Cutoff = 2400, CutoffKeyTracking = 0.5, Resonance = 0.15, FilterEnvelopeOctaves = 1,
        FilterEnvelope = new Adsr(0.005, 0.25, 0.3, 0.1),
        Amp = new Adsr(0.005, 0.2, 0.8, 0.12),
        VibratoCents = 15, VibratoRate = 5.5, VibratoDelay = 0.2,
        Level = 0.2, Pan = 0.1, DelaySend = 0.2, ReverbSend = 0.2,
    };

    /// <summary>
    /// Uses the default FilterEnvelope, whose sustain is 0: the cutoff jumps to about 4900 Hz and
    /// is back at 2800 Hz some 0.3 s later.
    /// </summary>
    public static SynthPatch BrightSawLead { get; } = new()
    {
        Wave = Waveform.Saw, SecondLevel = 0.8, SecondWave = Waveform.Saw, SecondDetuneCents = 11,
        Cutoff = 2800, CutoffKeyTracking = 0.5, Resonance = 0.1, FilterEnvelopeOctaves = 0.8,
        Amp = new Adsr(0.004, 0.2, 0.8, 0.12),
        VibratoCents = 12, VibratoRate = 6, VibratoDelay = 0.2,
        Level = 0.17, Pan = -0.1, DelaySend = 0.2, ReverbSend = 0.2,
    };

    /// <summary>
    /// With neither key tracking nor envelope octaves, only velocity and brightness move the
    /// cutoff: at velocity 0.5 it drops from 800 to 620 Hz.
    /// </summary>
    public static SynthPatch DarkPad { get; } = new()
    {
        Wave = Waveform.Saw, SecondLevel = 1, SecondWave = Waveform.Saw, SecondDetuneCents = 12,
        Cutoff = 800, Resonance = 0.15,
        Amp = new Adsr(0.25, 1, 0.85, 0.6),
        Level = 0.03, ReverbSend = 0.45,
    };

    /// <summary>
    /// Both envelopes have a sustain of 0, so the 0.14 s decay limits the note and a longer gate
    /// does not lengthen it.
    /// </summary>
    public static SynthPatch PulseArpeggio { get; } = new()
    {
        Wave = Waveform.Pulse, PulseWidth = 0.25,
        Cutoff = 1500, Resonance = 0.3, FilterEnvelopeOctaves = 1.6, FilterEnvelope = new Adsr(0.002, 0.1, 0, 0.08),
        Amp = new Adsr(0.002, 0.14, 0, 0.08),
        Level = 0.13, Pan = -0.3, DelaySend = 0.25, ReverbSend = 0.15,
    };

    /// <summary>
    /// The pulse sits 8 cents below the saw and keeps the default width of 0.5. Its filter closes
    /// fully to 1600 Hz after the attack, while the amplitude holds at 0.3.
    /// </summary>
    public static SynthPatch SawStab { get; } = new()
    {
        Wave = Waveform.Saw, SecondLevel = 0.6, SecondWave = Waveform.Pulse, SecondDetuneCents = -8,
        Cutoff = 1600, FilterEnvelopeOctaves = 1.2, FilterEnvelope = new Adsr(0.002, 0.15, 0, 0.1),
        Amp = new Adsr(0.003, 0.2, 0.3, 0.1),
        Level = 0.07, Pan = 0.2, DelaySend = 0.15, ReverbSend = 0.25,
    };
}
