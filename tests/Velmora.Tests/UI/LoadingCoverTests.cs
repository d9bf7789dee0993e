/*
 * Runs a scene change on a headless host and checks how opaque the loading screen is throughout
 * it. Two small scenes each leave one named object behind, so finding or missing that object tells
 * which scene is present. The loading object survives the change through DontDestroyOnLoad, and
 * LoadingController.Load drives the swap until its end event stops the frame loop. Alpha is
 * sampled during the gap between the scenes, then the fade is checked by elapsed time.
 */
using System.Collections;
using Platform;
using Velmora.Loading;
using Velmora.Scenes;
using Velmora.Tests.Kit;

namespace Velmora.Tests.UI;

/// <summary>The loading screen hides the old scene from the first moment it goes until the new one is on screen.</summary>
public sealed class LoadingCoverTests
{
    private const int Old = 1;
    private const int Target = 2;

    private sealed class ContentScene(string content, int frames) : SceneDefinition
    {
        public override string Name => content;

        public override IEnumerator Build(Scene scene)
        {
            // Progress is i / frames, so 30 frames report 0 up to 29/30 and the marker object
            // appears after the last yield. With 0 frames the loop is skipped and the object is
            // made on the first step.
            for (var i = 0; i < frames; i++) yield return (float)i / frames;
            new SceneObject(content);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void The_loading_screen_is_opaque_from_the_old_scene_going_until_the_new_scenes_first_frame_then_fades_over_it(float startDelay)
    {
        using var world = new GameWorld();
        SceneManager.Register(Old, new ContentScene("Old Content", 0));
        SceneManager.Register(Target, new ContentScene("New Content", 30));
        SceneManager.Register(LoadingController.TransitSceneIndex, new TransitScene());
        var loading = new SceneObject("Loading");
        loading.AddComponent<DontDestroyOnLoad>();
        loading.AddComponent<LoadingController>();
        var controller = loading.AddComponent<LoadingScreenController>();
        controller.loadingScreen = LoadingScreenTemplate.Build(loading.Transform);
        var group = controller.loadingScreen.GetComponent<CanvasGroup>()!;
        SceneManager.LoadScene(Old);
        world.Host.RunFrames(2);

        LoadingController.Load(Target, LoadSceneMode.Single, startDelay, null, 0f);
        var alphaWhileUncovered = new List<float>();
        var ended = false;
        LoadingController.OnEndLoadingScene += End;
        try
        {
            Assert.True(world.Host.RunUntil(() =>
            {
                var oldGone = SceneObject.Find("Old Content") == null;
                var newDrawn = SceneObject.Find("New Content") != null;
                if (oldGone && !newDrawn) alphaWhileUncovered.Add(group.Alpha);
                return ended;
            }, 2000));
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test.
            LoadingController.OnEndLoadingScene -= End;
        }

        // Assert.All passes on an empty list, so this first proves that the gap was sampled.
        Assert.NotEmpty(alphaWhileUncovered);
        Assert.All(alphaWhileUncovered, alpha => Assert.Equal(1f, alpha));
        world.Host.RunSeconds(0.25f);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.NotNull(SceneObject.Find("New Content"));
        world.Host.RunSeconds(0.5f);
        Assert.False(controller.loadingScreen.IsShowing);

        void End(int scene, LoadSceneMode mode) => ended = true;
    }
}
