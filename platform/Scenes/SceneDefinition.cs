using System.Collections;

namespace Platform;

/// <summary>
/// An authored scene, built in code. <see cref="Build"/> creates the scene's objects; it may yield
/// between steps (null, or a float progress from 0 to 1) to spread the work over frames when loaded
/// asynchronously. Objects created while it runs belong to the scene being built.
/// </summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    public abstract IEnumerator Build(Scene scene);
}
