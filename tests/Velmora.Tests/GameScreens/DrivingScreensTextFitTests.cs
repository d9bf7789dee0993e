using Platform;
using Velmora.Game.UI;
using Velmora.Tests.Kit;

namespace Velmora.Tests.GameScreens;

/// <summary>Every one-line text of the driving view and the pause tabs fits its box in each language, measured with the game font.</summary>
public sealed class DrivingScreensTextFitTests
{
    [Theory]
    [MemberData(nameof(Languages.All), MemberType = typeof(Languages))]
    public void The_driving_view_and_the_pause_tabs_fit_their_texts(SystemLanguage language)
    {
        using var world = new GameWorld();
        try
        {
            Localizator.SetLanguage(language);
            Orvane.Storage.SaveBool(GameWindow.TutorialDoneKey, true);
            var hud = DrivingHud.Open(world, DrivingScreensTour.Save());

            var overflows = DrivingScreensTour.Walk(hud.Core, (frames, _) => world.Host.RunFrames(frames));

            Assert.Empty(overflows);
        }
        finally
        {
            Localizator.SetLanguage(SystemLanguage.English);
            DrivingHud.Reset();
        }
    }
}
