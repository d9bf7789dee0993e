/*
 * Checks how the graphics level and the target frame rate are set when a scene starts and when the
 * player picks a level. Each test starts a scene with a chosen batch of systems, some after
 * writing a save, then sends the level event and reads the global quality, time and storage state.
 * That state is static, so what a test needs there is set before the scene starts.
 */
using Orvane;
using Platform;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Quality;

public sealed class QualityTests
{
    private static object[] DrivingSceneBatch() => [new SaveLoadSystem(), new QualityFPSManagingSystem(), new QualityManagingSystem()];

    [Fact]
    public void A_saved_top_level_starts_the_driving_scene_at_30_fps_with_that_level_applied()
    {
        using var world = new GameWorld();
        Orvane.Storage.Save(new GameData { GraphicLevel = 4 }, SaveFormat.JSON);

        world.StartScene([() => new DataGraphicsQuality()], DrivingSceneBatch);

        // Starting with level 4 gives 30, whereas choosing level 4 during the scene gives 60, as
        // the next test shows.
        Assert.Equal(30, Time.TargetFrameRate);
        Assert.Equal(4, QualitySettings.Level);
        Assert.Equal(4, world.Core.Get<DataGraphicsQuality>()!.Level);
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(2, 60)]
    [InlineData(4, 60)]
    public void Choosing_a_level_sets_the_frame_rate_at_once_and_records_it_for_the_next_save(ushort level, int fps)
    {
        using var world = new GameWorld();
        world.StartScene([() => new DataGraphicsQuality()], DrivingSceneBatch);

        world.Core.SendGlobalEvent(new QualitySetEvent(level));

        Assert.Equal(fps, Time.TargetFrameRate);
        Assert.Equal(level, QualitySettings.Level);
        Assert.Equal(level, LocalStorage.GameData!.GraphicLevel);
        // The scene is ended before the file is read, since until then the test checks the choice
        // only in memory.
        world.EndScene();
        Assert.Contains("\"GraphicLevel\": " + level, File.ReadAllText(world.SavePath));
    }

    [Fact]
    public void The_menu_scene_applies_the_level_but_leaves_the_frame_rate_alone()
    {
        using var world = new GameWorld();
        Orvane.Storage.Save(new GameData { GraphicLevel = 2 }, SaveFormat.JSON);
        // A starting value of 30 exposes any change, because choosing level 4 in the driving scene
        // would make it 60.
        Time.TargetFrameRate = 30;

        world.StartScene([() => new DataGraphicsQuality()], () => [new SaveLoadSystem(), new QualityManagingSystem()]);
        world.Core.SendGlobalEvent(new QualitySetEvent(4));

        Assert.Equal(4, QualitySettings.Level);
        Assert.Equal(30, Time.TargetFrameRate);
    }

    [Fact]
    public void A_level_for_the_run_wins_over_the_saved_one_unsaved_until_the_player_chooses_one()
    {
        using var world = new GameWorld();
        Orvane.Storage.Save(new GameData { GraphicLevel = 1 }, SaveFormat.JSON);
        RunGraphicsLevel.Value = 3;
        try
        {
            world.StartScene([() => new DataGraphicsQuality()], DrivingSceneBatch);

            Assert.Equal(3, QualitySettings.Level);
            Assert.Equal(1, LocalStorage.GameData!.GraphicLevel);
            world.Core.SendGlobalEvent(new QualitySetEvent(4));
            Assert.Null(RunGraphicsLevel.Value);
            Assert.Equal(4, LocalStorage.GameData!.GraphicLevel);
        }
        finally
        {
            // The value is static, so it is cleared even when an assertion fails; otherwise it
            // would override the saved level in later tests.
            RunGraphicsLevel.Value = null;
        }
    }
}
