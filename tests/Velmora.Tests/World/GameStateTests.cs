/*
 * Drives the game-state systems through a real world and checks two results: the state held in
 * DataGameState and the global Time.TimeScale. Each test builds its own GameWorld, calls
 * StartDriving, sends global events and asserts straight after, so the systems must react before
 * SendGlobalEvent returns. StartDriving has to come first, since it supplies both the data and the
 * systems that answer those events.
 */
using Orvane;
using Platform;
using Velmora.Game;
using Velmora.GameTime;
using Velmora.Missions;
using Velmora.Tests.Kit;

namespace Velmora.Tests.World;

public sealed class GameStateTests
{
    /// <summary>
    /// The state is set to Game before the data is handed over, so every test begins in driving
    /// rather than in the enum's default.
    /// </summary>
    private static void StartDriving(GameWorld world) =>
        world.StartScene([() => { var d = new DataGameState(); d.State.Value = GameState.Game; return d; }],
            () => [new TimeScaleSystem(), new GameTimeScaleSystem()],
            () => [new GameStateMissionsSystem(), new GameStateSystem()]);

    [Theory]
    [InlineData(GameState.Pause, 0f)]
    [InlineData(GameState.Journal, 0f)]
    [InlineData(GameState.Settings, 0f)]
    [InlineData(GameState.MissionCompleted, 0f)]
    [InlineData(GameState.MissionFailed, 0f)]
    [InlineData(GameState.Game, 1f)]
    public void Every_state_but_driving_stops_time(GameState state, float scale)
    {
        using var world = new GameWorld();
        StartDriving(world);

        world.Core.SendGlobalEvent(new GameStateSetEvent(state));

        Assert.Equal(state, world.Core.Get<DataGameState>()!.State.Value);
        Assert.Equal(scale, Time.TimeScale);
    }

    [Fact]
    public void Back_twice_returns_to_the_state_it_started_from()
    {
        using var world = new GameWorld();
        StartDriving(world);
        var state = world.Core.Get<DataGameState>()!;
        var seen = new List<GameState>();
        // Subscribing delivers the current value at once, which is why three events leave four
        // entries in the list, beginning with Game.
        using var _ = state.State.Subscribe(seen.Add);
        world.Core.SendGlobalEvent(new GameStateSetEvent(GameState.Pause));

        world.Core.SendGlobalEvent(new StatePreviousEvent());
        Assert.Equal(GameState.Game, state.State.Value);
        // Going back swaps the current and previous states instead of unwinding a history: Pause
        // to Game, then Game to Pause again.
        world.Core.SendGlobalEvent(new StatePreviousEvent());

        Assert.Equal(GameState.Pause, state.State.Value);
        Assert.Equal([GameState.Game, GameState.Pause, GameState.Game, GameState.Pause], seen);
    }

    [Fact]
    public void Completing_a_mission_during_the_briefing_shows_the_completion_with_time_stopped()
    {
        using var world = new GameWorld();
        StartDriving(world);
        world.Core.SendGlobalEvent(new TimeScaleSetEvent(0f));

        world.Core.SendGlobalEvent(new MissionCompletedEvent(null));

        Assert.Equal(GameState.MissionCompleted, world.Core.Get<DataGameState>()!.State.Value);
        Assert.Equal(0f, Time.TimeScale);
        // A failure arriving after completion still replaces the state.
        world.Core.SendGlobalEvent(new MissionFailedEvent(null, "late"));
        Assert.Equal(GameState.MissionFailed, world.Core.Get<DataGameState>()!.State.Value);
    }

    [Fact]
    public void After_the_game_scene_ends_time_stands_still()
    {
        using var world = new GameWorld();
        StartDriving(world);
        // Proves time was running, so the zero below comes from ending the scene.
        Assert.Equal(1f, Time.TimeScale);

        world.EndScene();

        Assert.Equal(0f, Time.TimeScale);
    }
}
