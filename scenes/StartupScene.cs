using System.Collections;
using Platform;

namespace Velmora.Scenes;

/// <summary>Scene 0: the title screen shown while the game gets ready.</summary>
public sealed class StartupScene : SceneDefinition
{
    public override string Name => "Startup";

    public override IEnumerator Build(Scene scene)
    {
        new SceneObject("Title screen").AddComponent<TitleScreen>();
        yield break;
    }
}
