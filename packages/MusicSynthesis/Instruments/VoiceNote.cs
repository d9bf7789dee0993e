namespace MusicSynthesis.Instruments;

/// <summary>A note placed in samples: when it starts, how long its key is held, and how it is played.</summary>
internal readonly record struct VoiceNote(int StartSample, int GateSamples, double Midi, double Velocity, double Brightness, ulong NoiseSeed);
