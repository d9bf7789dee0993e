using System.Collections;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>
/// A scene that holds the city alone: generated from a fixed seed, built over several frames when
/// loaded asynchronously. <see cref="City"/> gives later systems the places, the start point, the
/// lanes, the navigation graph and the collision boxes.
/// </summary>
public sealed class CitySceneDefinition : SceneDefinition
{
    private readonly int _seed;

    public CitySceneDefinition(int seed = CityLayout.DefaultSeed) => _seed = seed;

    public override string Name => "City";

    /// <summary>The city of the last build; null before the first.</summary>
    public CityScene? City { get; private set; }

    public override IEnumerator Build(Scene scene)
    {
        var builder = new CityBuilder(SharedCityLayouts.Of(_seed));
        yield return 0.1f;
        var steps = builder.Build();
        while (steps.MoveNext())
            yield return steps.Current is float progress ? 0.1f + 0.9f * progress : null;
        City = builder.Result;
    }
}
