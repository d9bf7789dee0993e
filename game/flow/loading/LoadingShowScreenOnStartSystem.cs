using Orvane;

namespace Velmora.Loading;

/// <summary>Keeps the loading screen over the first seconds of the game scene, until the player's car is ready.</summary>
public sealed class LoadingShowScreenOnStartSystem : SystemBase, IAwake
{
    private const float ShowSeconds = 10f;

    public void OnAwake() => LoadingScreenController.ShowScreen(ShowSeconds);
}
