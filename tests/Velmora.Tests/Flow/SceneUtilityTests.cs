/*
 * Covers three small scene helpers: LayerChanger, DontDestroyOnLoad and ConfigBehaviour. Each test
 * creates a GameWorld before it makes objects, entities or scenes, then checks the state the
 * helper leaves behind.
 */
using Orvane;
using Platform;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Flow;

public sealed class SceneUtilityTests
{
    private sealed class CarConfig : IConfig;

    /// <summary>
    /// The layer is the position of the mask's set bit: 8 is 1 &lt;&lt; 3, so layer 3. An empty
    /// mask has no set bit and gives layer 0, the same as mask 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(8, 3)]
    [InlineData(1 << 9, 9)]
    public void LayerChanger_puts_its_object_on_the_layer_of_the_mask(int mask, int layer)
    {
        using var world = new GameWorld();
        var obj = new SceneObject("car");
        // The object stays inactive until the mask is assigned, so work done on activation already
        // sees the right value.
        obj.SetActive(false);
        obj.AddComponent<LayerChanger>().layer = mask;
        obj.SetActive(true);

        Assert.Equal(layer, obj.Layer);
    }

    [Fact]
    public void DontDestroyOnLoad_keeps_its_object_through_a_single_scene_load()
    {
        using var world = new GameWorld();
        SceneManager.Register(5, new EmptyScene());
        SceneManager.LoadScene(5);
        var keeper = new SceneObject("loading");
        keeper.AddComponent<DontDestroyOnLoad>();
        // The plain object is the control: its destruction proves that the second load really
        // clears the scene, so the keeper's survival means something.
        var other = new SceneObject("other");

        SceneManager.LoadScene(5);

        Assert.False(keeper.IsDestroyed);
        Assert.True(other.IsDestroyed);
    }

    [Fact]
    public void ConfigBehaviour_stores_the_configuration_sent_to_its_entity()
    {
        using var world = new GameWorld();
        world.StartScene([]);
        var entity = world.Core.GetNewEntity()!;
        entity.Add(new DataConfig());
        entity.Add(new ConfigBehaviour());
        var config = new CarConfig();

        entity.SendEvent(new ConfigSetEvent(config));

        // Compares references, so an equal copy of the configuration would not pass.
        Assert.Same(config, entity.Get<DataConfig>()!.Value);
    }

    private sealed class EmptyScene : SceneDefinition
    {
        public override string Name => "empty";

        public override System.Collections.IEnumerator Build(Scene scene)
        {
            yield break;
        }
    }
}
