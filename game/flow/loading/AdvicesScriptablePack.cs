namespace Velmora.Loading;

/// <summary>The tips the loading screen picks from, as localization keys.</summary>
public sealed class AdvicesScriptablePack
{
    public string[] values = [];

    public IReadOnlyList<string> Values => values;
}
