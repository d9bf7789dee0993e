using Platform;

namespace Velmora.Loading;

/// <summary>Starts the menu from the start-up scene.</summary>
public sealed class AutoLoader : Component
{
    private const ushort MenuSceneIndex = 1;
    private const float StartDelay = 0.5f;

    protected override void WhenFirstFrame() => LoadingController.Load(MenuSceneIndex, LoadSceneMode.Single, StartDelay, null, 0f);
}
