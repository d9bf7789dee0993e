/*
 * Checks when the game offers a car in return for a rating, and what accepting does. StartMenu
 * writes a save with the wanted rated flag and owned cars, then starts the menu scene; RateOffer
 * is asked before and after a rating goes through RatePrompt or a RateEvent. Opened pages are read
 * from the list WebAddress keeps while headless.
 */
using Orvane;
using Platform;
using Velmora.Cars;
using Velmora.Rate;
using Velmora.Tests.Cars;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Ads;

public sealed class RatingTests
{
    private static readonly ScriptableCar Earnable = TestCars.Make(CarId.Mers, earnedByRate: true);

    private static AdsScene StartMenu(GameWorld world, bool rated = false, bool owned = false)
    {
        // The save is filled before the scene starts, so the rated flag and the owned car are
        // there when its systems come up.
        LocalStorage.GameData = new GameData
        {
            IsRated = rated,
            CarSaveDatas = owned ? [new CarSaveData { Id = Earnable.Id, MaxSpeedUpgradeLevel = 1, AccelerationUpgradeLevel = 1, BrakesUpgradeLevel = 1 }] : [],
        };
        return AdsScene.StartMenu(world);
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, false)]
    public void The_rating_prompt_is_offered_for_a_car_not_owned_that_rating_earns_until_the_game_is_rated(
        bool earnedByRate, bool owned, bool rated, bool offered)
    {
        using var world = new GameWorld();
        StartMenu(world, rated, owned);

        // This car is a new object with the id that StartMenu saves as owned, so ownership has to
        // match by id and not by instance.
        Assert.Equal(offered, RateOffer.IsOffered(TestCars.Make(CarId.Mers, earnedByRate: earnedByRate)));
        Assert.False(RateOffer.IsOffered(null));
    }

    [Fact]
    public void Rating_opens_only_the_store_page_marks_the_game_rated_for_good_and_runs_the_reward()
    {
        using var world = new GameWorld();
        var scene = StartMenu(world);
        var rewards = 0;
        Assert.True(RateOffer.IsOffered(Earnable));

        RatePrompt.Accept(() => rewards++);

        Assert.Equal(1, rewards);
        Assert.True(scene.Get<DataRate>().IsRated);
        Assert.True(scene.Save.IsRated);
        Assert.Equal([WebPages.Links.StoreDeveloperPage], WebAddress.OpenedWhileHeadless);
        Assert.False(RateOffer.IsOffered(Earnable));
        world.EndScene();
        // Dropping the save in memory forces the new scene to find the rating in what was stored.
        // AdsScene.StartMenu is called directly because this class's StartMenu would write a
        // fresh, unrated save.
        LocalStorage.GameData = null;
        AdsScene.StartMenu(world);
        Assert.False(RateOffer.IsOffered(Earnable));
    }

    [Fact]
    public void A_rating_without_a_reward_still_counts()
    {
        using var world = new GameWorld();
        var scene = StartMenu(world);

        scene.Send(new RateEvent(null));

        Assert.True(scene.Save.IsRated);
        Assert.Single(WebAddress.OpenedWhileHeadless);
    }

    [Fact]
    public void Outside_the_menu_scene_nothing_is_offered()
    {
        using var world = new GameWorld();
        world.StartScene([], () => []);

        Assert.False(RateOffer.IsOffered(Earnable));
    }
}
