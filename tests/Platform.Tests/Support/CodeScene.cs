using System.Collections;

namespace Platform.Tests;

/// <summary>A scene built by a list of steps; between two steps the build yields (with a progress value when given).</summary>
public sealed class CodeScene(string name, params Action<Scene>[] steps) : SceneDefinition
{
    public override string Name => name;

    /// <summary>Progress yielded after each step; none yields plain nulls.</summary>
    public float[]? Progress { get; init; }

    public override IEnumerator Build(Scene scene)
    {
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i](scene);
            if (i == steps.Length - 1) yield break;
            if (Progress != null) yield return Progress[i];
            else yield return null;
        }
    }
}
