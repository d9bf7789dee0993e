using System.Collections;
using Platform;
using Velmora.Loading;

namespace Velmora.Scenes;

/// <summary>
/// Scene 0: the title card, the loading controller and its screen (kept across every scene change),
/// and the loader that goes on to the menu.
/// </summary>
public sealed class StartupScene : SceneDefinition
{
    public override string Name => "Startup";

    public override IEnumerator Build(Scene scene)
    {
        var splash = new SceneObject("Title Screen").AddComponent<Canvas>();
        TitleCard.Build(splash.Transform);

        var loading = new SceneObject("Loading");
        loading.AddComponent<DontDestroyOnLoad>();
        loading.AddComponent<LoadingController>();
        var controller = loading.AddComponent<LoadingScreenController>();
        controller.loadingScreen = LoadingScreenTemplate.Build(loading.Transform);

        DeviceSleepPreventer.OnApplicationLoaded();
        // The music is rendered while the loading screen shows; without a window there is nothing to hear.
        if (!Application.IsHeadless) GeneratedMusic.PrepareInBackground();
        new SceneObject("Auto Loader").AddComponent<AutoLoader>();
        yield break;
    }
}
