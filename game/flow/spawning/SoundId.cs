/*
 * Defines the sound ids; None, the zero default, is the sole entry.
 */
namespace Velmora;

public enum SoundId
{
    None = 0,
}
