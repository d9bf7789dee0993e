using Platform;

namespace Velmora;

/// <summary>Keeps its scene object alive across scene changes (the loading controller and screen).</summary>
public sealed class DontDestroyOnLoad : Component
{
    protected override void WhenCreated() => SceneManager.DontDestroyOnLoad(SceneObject);
}
