/*
 * Loads the city scene in a headless host and checks the objects, merged meshes and drawing
 * statistics that come out of it. Each test opens its own host, registers a new
 * CitySceneDefinition under its own scene number, loads it and then reads definition.City, which
 * is usable only after the load. Frames advance only when the test runs them through the host, so
 * checks that depend on a frame must come after that call.
 */
using System.Numerics;
using Platform;
using Velmora.Location;
using Velmora.Scenes.City;

namespace Velmora.Tests.City;

public sealed class CitySceneTests
{
    /// <summary>
    /// Upper limits for one frame, compared with the statistics of the frame just run.
    /// </summary>
    private const int DrawBudget = 120;
    private const int ShadowBudget = 60;

    [Fact]
    public void An_asynchronous_load_builds_the_city_over_many_frames_with_rising_progress()
    {
        using var host = new HeadlessHost();
        var definition = new CitySceneDefinition();
        SceneManager.Register(40, definition);

        var operation = SceneManager.LoadSceneAsync(40);
        var progress = new List<float>();
        // The condition doubles as a recorder: each time it is polled it stores the current
        // progress, so the list has one entry per check, including the last.
        Assert.True(host.RunUntil(() =>
        {
            progress.Add(operation.Progress);
            return operation.IsDone;
        }, 5000));

        Assert.True(progress.Count > 20, $"the build took only {progress.Count} frames");
        for (var i = 1; i < progress.Count; i++) Assert.True(progress[i] >= progress[i - 1]);
        // A value in the middle is required because a jump straight from 0 to 1 would also pass
        // the rising check.
        Assert.Contains(progress, p => p is > 0.2f and < 0.8f);
        var city = definition.City!;
        Assert.Equal(35, city.Places.Count);
        Assert.Same(city.Places[0], SceneObject.Find("Place0"));
        Assert.Equal(city.Layout.StartPoint.Position, SceneObject.Find("StartPoint")!.Transform.Position);

        // The city reference is kept from before the unload, so its root can still be asked
        // whether it was destroyed.
        var unload = SceneManager.UnloadSceneAsync(operation.Scene!);
        Assert.True(host.RunUntil(() => unload.IsDone, 10));
        Assert.True(city.Root.IsDestroyed);
        Assert.Null(SceneObject.Find("Place0"));
    }

    [Fact]
    public void Static_geometry_is_merged_into_one_mesh_per_ground_cell_and_layer()
    {
        using var host = new HeadlessHost();
        var definition = new CitySceneDefinition();
        SceneManager.Register(41, definition);
        SceneManager.LoadScene(41);
        host.RunFrames(1);
        var city = definition.City!;

        Assert.Null(SceneObject.Find("City pieces"));
        var renderers = city.Root.GetComponentsInChildren<MeshRenderer>();
        // One renderer per batch plus two per place: 35 places add 70. Any leftover unmerged piece
        // would raise the count.
        Assert.Equal(city.StaticBatches.Count + 2 * city.Places.Count, renderers.Count);
        // If two batches shared both layer and name, the distinct count would fall below the batch
        // count.
        var cells = city.StaticBatches.Select(b => (b.Layer, b.Name)).Distinct().Count();
        Assert.Equal(city.StaticBatches.Count, cells);
        Assert.All(city.StaticBatches, b => Assert.Contains(b.Layer, new[] { CityRenderLayers.Structure, CityRenderLayers.Detail }));
        Assert.InRange(city.StaticBatches.Count, 100, 2000);
        var triangles = city.StaticBatches.Sum(b => b.GetComponent<MeshRenderer>()!.Mesh!.TriangleCount);
        Assert.InRange(triangles, 200_000, 2_500_000);
    }

    [Fact]
    public void From_the_start_point_the_driver_sees_the_city_within_the_draw_budget_at_every_quality_level()
    {
        using var host = new HeadlessHost();
        var definition = new CitySceneDefinition();
        SceneManager.Register(42, definition);
        SceneManager.LoadScene(42);
        var start = definition.City!.Layout.StartPoint;
        var camera = new SceneObject("Driver camera").AddComponent<Camera>();
        camera.FarClip = 1000f;

        for (var level = 0; level < QualitySettings.LevelCount; level++)
        {
            QualitySettings.Level = level;
            // Eight turns of 45 degrees cover the full circle, so the budget is not met merely by
            // looking in a lucky direction.
            for (var turn = 0; turn < 8; turn++)
            {
                var facing = start.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 4f);
                camera.Transform.SetPositionAndRotation(start.Position + Vector3.UnitY * 1.3f, facing);
                host.RunFrames(1);
                var stats = Graphics.Stats;
                var draws = stats.SingleDraws + stats.InstancedDraws;
                // The lower bound of 3 stops an empty picture from passing as a cheap one.
                Assert.InRange(draws, 3, DrawBudget);
                Assert.InRange(stats.ShadowCasters, 0, ShadowBudget);
                // More than four culled for each visible one: with 40 visible, at least 161 must
                // be culled.
                Assert.True(stats.RenderersCulled > stats.RenderersVisible * 4, $"only {stats.RenderersCulled} of the city's meshes were left out at level {level}");
            }
        }
        // The loop leaves the highest level set, so the fog must now end at the last profile's
        // draw distance.
        Assert.Equal(QualityProfile.Levels[^1].DrawDistance, RenderSettings.FogEnd);
    }

    [Fact]
    public void Place_objects_stand_on_their_bays_and_their_beacons_turn_while_shown()
    {
        using var host = new HeadlessHost();
        var definition = new CitySceneDefinition();
        SceneManager.Register(43, definition);
        SceneManager.LoadScene(43);
        var city = definition.City!;
        var place = city.Layout.PlaceOf(PlaceId.Place12)!;
        var obj = city.PlaceObject(PlaceId.Place12)!;

        Assert.Equal("Place12", obj.Name);
        Assert.Equal(place.Position, obj.Transform.Position);
        // The direction passes through a rotation and picks up rounding, hence a tolerance where
        // the position is compared exactly.
        Assert.True(Vector3.Distance(place.Forward, obj.Transform.Forward) < 1e-4f);
        var beacon = obj.Transform.Find("Beacon")!;
        var before = beacon.LocalRotation;
        host.RunFrames(20);
        Assert.NotEqual(before, beacon.LocalRotation);

        obj.SetActive(false);
        host.RunFrames(1);
        // The renderer must be found even though its object is switched off, which is why the
        // lookup is given true.
        Assert.False(obj.GetComponentInChildren<MeshRenderer>(true)!.IsActiveAndEnabled);
    }
}
