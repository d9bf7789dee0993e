using Orvane;
using Platform;

namespace Velmora;

/// <summary>The running scene's sprite library, cached until the next scene load or unload.</summary>
public static class SpriteLibraryExtensions
{
    private static readonly SceneLocal<AssetsLibrary<Sprite>> RunningLibrary = new();

    public static AssetsLibrary<Sprite>? SpriteLibrary => RunningLibrary.Get(static () => Core.Instance?.Get<AssetsLibrary<Sprite>>());

    public static Sprite? GetSpriteWithThisId(this SpriteAssetsId id) => SpriteLibrary?.Get((ushort)id);
}
