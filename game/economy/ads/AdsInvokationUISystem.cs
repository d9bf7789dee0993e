using Orvane;
using Velmora.Game;
using Velmora.Menu;

namespace Velmora.Ads;

/// <summary>
/// Asks for an interstitial on some of the changes between windows. Never when the game goes back to
/// driving: time runs again then, and an advertisement would cover the road while the car moves on.
/// </summary>
public sealed class AdsInvokationUISystem : SystemBase, IListen<MenuStateSetEvent>, IListen<GameStateSetEvent>
{
    public const float InterstitialProbability = 30f;

    public override void Activate()
    {
        this.ListenGlobalEvent<MenuStateSetEvent>();
        this.ListenGlobalEvent<GameStateSetEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<MenuStateSetEvent>();
        this.UnlistenGlobalEvent<GameStateSetEvent>();
    }

    public void handleCallback(MenuStateSetEvent arguments) => MaybeAskForInterstitial();

    public void handleCallback(GameStateSetEvent arguments)
    {
        if (arguments.Value != GameState.Game) MaybeAskForInterstitial();
    }

    private void MaybeAskForInterstitial()
    {
        if (InterstitialProbability.IsSuccessProbability()) this.SendGlobalEvent(new ShowInterstitialAdsEvent());
    }
}
