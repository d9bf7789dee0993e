using Velmora.Content;

namespace Velmora.Economic;

/// <summary>The shop's authored items.</summary>
public static class ShopContent
{
    public const string File = "shop.json";

    /// <summary>Reads and validates content/shop.json; a broken file throws a <see cref="ContentException"/>.</summary>
    public static ScriptableReputationProduct[] Load() => ContentLoader.LoadList<ScriptableReputationProduct>(File);
}
