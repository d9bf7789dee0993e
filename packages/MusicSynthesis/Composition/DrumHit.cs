/*
 * Times one drum stroke in beats from the track's start.
 */
using MusicSynthesis.Instruments;

namespace MusicSynthesis.Composition;

public readonly record struct DrumHit(double Beat, DrumSound Sound, double Velocity);
