/*
 * Turns a name into a fixed set of portrait traits. For hashes the name once and reads each trait
 * from a differently shifted copy of the hash, with Pick wrapping the number to the length of a
 * colour table. Adding, removing or reordering table entries therefore changes the faces of
 * existing names.
 */
using Platform;

namespace Velmora.Missions.UI;

/// <summary>What tells one quest giver's portrait from another: backdrop, skin, hair, clothes and a detail.</summary>
internal readonly record struct PortraitLook(Color Backdrop, Color Skin, Color Hair, Color Clothes, PortraitHair HairStyle, bool Glasses)
{
    private static readonly Color[] Backdrops =
    [
        Color.FromBytes(0x3E, 0x6E, 0xA8), Color.FromBytes(0x8A, 0x4B, 0x8F), Color.FromBytes(0x3D, 0x8C, 0x6F),
        Color.FromBytes(0xB0, 0x5A, 0x3C), Color.FromBytes(0x5B, 0x5F, 0x9E), Color.FromBytes(0x9C, 0x7A, 0x2E),
    ];

    private static readonly Color[] Skins =
    [
        Color.FromBytes(0xF1, 0xC8, 0xA5), Color.FromBytes(0xD9, 0xA3, 0x7A), Color.FromBytes(0xA8, 0x72, 0x4E), Color.FromBytes(0xE8, 0xB9, 0x94),
    ];

    private static readonly Color[] Hairs =
    [
        Color.FromBytes(0x2A, 0x1E, 0x18), Color.FromBytes(0x6B, 0x42, 0x26), Color.FromBytes(0xC9, 0x9A, 0x4E), Color.FromBytes(0x8C, 0x8C, 0x8C),
        Color.FromBytes(0x9E, 0x3B, 0x22),
    ];

    private static readonly Color[] Outfits =
    [
        Color.FromBytes(0x24, 0x2B, 0x3A), Color.FromBytes(0xE9, 0xE4, 0xD8), Color.FromBytes(0x7A, 0x2E, 0x2E), Color.FromBytes(0x2E, 0x5E, 0x4E),
        Color.FromBytes(0xD9, 0x8C, 0x2B),
    ];

    /// <summary>The same name always gives the same face, on every run.</summary>
    public static PortraitLook For(string name)
    {
        var hash = StableHash(name);
        // The shifts keep the traits from all following the same low bits. Glasses need bits 20
        // and 21 both clear, one combination in four: a hash of 0x00100000 gives short hair and no
        // glasses.
        return new PortraitLook(
            Pick(Backdrops, hash),
            Pick(Skins, hash >> 4),
            Pick(Hairs, hash >> 8),
            Pick(Outfits, hash >> 12),
            (PortraitHair)((hash >> 16) % 4),
            ((hash >> 20) & 3) == 0);
    }

    /// <summary>
    /// Unsigned, so the remainder is a valid index for any hash: 13 in a table of six picks entry
    /// 1.
    /// </summary>
    private static Color Pick(Color[] colours, uint bits) => colours[bits % (uint)colours.Length];

    // FNV-1a: string.GetHashCode changes from run to run.
    private static uint StableHash(string text)
    {
        // The product is expected to overflow and wrap at 32 bits. Each step takes a whole UTF-16
        // unit, not a byte.
        var hash = 2166136261u;
        foreach (var c in text) hash = (hash ^ c) * 16777619u;
        return hash;
    }
}
