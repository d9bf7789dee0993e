namespace MusicSynthesis.Dsp;

/// <summary>The shape of an envelope: attack, decay and release in seconds, sustain as a level from 0 to 1.</summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release);
