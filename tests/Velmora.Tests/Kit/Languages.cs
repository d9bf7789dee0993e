using Platform;

namespace Velmora.Tests.Kit;

/// <summary>The languages the game speaks, for tests that look at every screen in each.</summary>
public static class Languages
{
    public static readonly SystemLanguage[] Spoken = [SystemLanguage.English, SystemLanguage.French, SystemLanguage.Russian, SystemLanguage.Spanish];

    public static TheoryData<SystemLanguage> All() => new(Spoken);

    /// <summary>The short tag shots are named with.</summary>
    public static string Tag(SystemLanguage language) => language switch
    {
        SystemLanguage.French => "fr",
        SystemLanguage.Russian => "ru",
        SystemLanguage.Spanish => "es",
        _ => "en",
    };
}
