/*
 * Hairstyles for portraits; PortraitLook casts 0 to 3 to them, so the values must stay without
 * gaps.
 */
namespace Velmora.Missions.UI;

internal enum PortraitHair
{
    Short = 0,
    Long = 1,
    Bald = 2,
    Bun = 3,
}
