using Orvane;
using Velmora.Game;

namespace Velmora.GameTime;

/// <summary>Time runs only while driving; every other state stands the world still.</summary>
public sealed class GameTimeScaleSystem : SystemBase, IListen<GameStateSetEvent>
{
    public override void Activate() => this.ListenGlobalEvent<GameStateSetEvent>();

    public override void Deactivate() => this.UnlistenGlobalEvent<GameStateSetEvent>();

    public void handleCallback(GameStateSetEvent arguments) =>
        this.SendGlobalEvent(new TimeScaleSetEvent(arguments.Value == GameState.Game ? 1f : 0f));
}
