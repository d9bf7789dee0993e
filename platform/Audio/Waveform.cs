/*
 * Selects the curve ToneGenerator.Shape computes for each sample.
 */
namespace Platform;

/// <summary>
/// Shape draws Sine through its default arm.
/// </summary>
public enum Waveform { Sine, Square, Triangle, Sawtooth }
