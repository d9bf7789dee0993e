namespace Velmora.Missions;

/// <summary>How mission systems turn a text key into the player's language.</summary>
internal static class MissionTexts
{
    // Until the string table is linked in, a key stands for its own text.
    public static Func<string, string> Localize = key => key;
}
