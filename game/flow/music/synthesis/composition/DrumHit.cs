/*
 * Holds one drum stroke, its beat counted from the track's start.
 */
namespace Velmora.Music;

public readonly record struct DrumHit(double Beat, DrumSound Sound, double Velocity);
