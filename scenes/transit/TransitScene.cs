using System.Collections;
using Platform;

namespace Velmora.Scenes;

/// <summary>Scene 3: empty, so the scene before it is gone before the next one is built.</summary>
public sealed class TransitScene : SceneDefinition
{
    public override string Name => "Transit";

    public override IEnumerator Build(Scene scene)
    {
        yield break;
    }
}
