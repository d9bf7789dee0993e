using Orvane;
using Platform;

namespace Velmora;

/// <summary>The running scene's sprite library, cached until the next scene load or unload.</summary>
public static class SpriteLibraryExtensions
{
    private static SceneCached<AssetsLibrary<Sprite>> _library;

    public static AssetsLibrary<Sprite>? SpriteLibrary => _library.Get(static core => core.Get<AssetsLibrary<Sprite>>());

    public static Sprite? GetSpriteWithThisId(this SpriteAssetsId id) => SpriteLibrary?.Get((ushort)id);
}
