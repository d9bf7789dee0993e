using Velmora.Loading;

namespace Velmora.Scenes;

/// <summary>The tips of the loading screen: the string table's tip_1 to tip_15.</summary>
internal static class LoadingTips
{
    private const int Count = 15;

    public static AdvicesScriptablePack Create()
    {
        var keys = new string[Count];
        for (var i = 0; i < Count; i++) keys[i] = "tip_" + (i + 1);
        return new AdvicesScriptablePack { values = keys };
    }
}
