using Velmora.Tests.Kit;

namespace Velmora.Tests.MissionScreens;

/// <summary>Every text of the briefing, the end popups and the panels fits its box in each language, measured with the game font.</summary>
public sealed class MissionScreensTextFitTests
{
    [Fact]
    public void The_briefing_the_end_popups_and_the_panels_fit_their_texts_in_every_language()
    {
        using var world = new GameWorld();
        var overflows = new List<string>();
        try
        {
            using var game = MissionScreensGame.Open(world);
            foreach (var language in Languages.Spoken)
                MissionScreensTour.Walk(game.Scene, language, world.Host.RunSeconds, screen => overflows.AddRange(MissionScreensTour.Overflows($"{language} {screen}")));
        }
        finally
        {
            Localizator.SetLanguage(Platform.SystemLanguage.English);
        }

        Assert.Empty(overflows);
    }
}
