using Platform;
using Velmora.Tests.Kit;

namespace Velmora.Tests.MenuScreens;

/// <summary>Every text of the menu, the settings and the journal fits its box in each language, measured with the game font.</summary>
public sealed class MenuScreensTextFitTests
{
    [Theory]
    [MemberData(nameof(Languages.All), MemberType = typeof(Languages))]
    public void Every_menu_screen_fits_its_texts(SystemLanguage language)
    {
        using var world = new GameWorld();
        try
        {
            Localizator.SetLanguage(language);
            LocalStorage.GameData = MenuScreensTour.Save();
            RealMenu.Open(world.Host);

            var overflows = MenuScreensTour.Walk((frames, _) => world.Host.RunFrames(frames));

            Assert.True(overflows.Count == 0, string.Join("\n", overflows));
        }
        finally
        {
            Localizator.SetLanguage(SystemLanguage.English);
        }
    }
}
