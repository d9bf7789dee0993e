/*
 * Checks that StaticBatch.Combine turns a tree of 40 boxes into one merged mesh per material and
 * grid cell and disables the renderers it replaces. A single frame afterwards confirms that only
 * the merged renderers are drawn.
 */
using System.Numerics;

namespace Platform.Tests.Rendering;

public sealed class StaticBatchTests : IDisposable
{
    // The host a test made stays current on its thread until disposed; ending it here leaves the thread clean for the next test.
    public void Dispose() => GameHost.Current?.Dispose();

    [Fact]
    public void Combining_merges_per_material_and_cell_and_switches_the_originals_off()
    {
        var host = new HeadlessHost();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 40, -60);
        camera.Transform.LookAt(new Vector3(0, 0, 20));
        var city = new SceneObject("City");
        var walls = new Material(Shader.Lit, "Walls");
        var roofs = new Material(Shader.Lit, "Roofs");
        var box = MeshBuilder.Box(Vector3.One, Color.White);
        var originals = new List<MeshRenderer>();
        for (var i = 0; i < 40; i++)
        {
            var building = new SceneObject("Building " + i, city.Transform);
            // A grid of ten columns and four rows, 5 m apart: building 23 stands at (15, 0, 10).
            building.Transform.Position = new Vector3(i % 10 * 5f, 0, i / 10 * 5f);
            var r = building.AddComponent<MeshRenderer>();
            r.Mesh = box;
            // A row has ten buildings, so materials alternate by column and both occur in each
            // cell.
            r.Material = i % 2 == 0 ? walls : roofs;
            originals.Add(r);
        }

        var combined = StaticBatch.Combine([city], cellSize: 25f);

        Assert.Equal(2 * 2, combined.Count);   // two materials in two 25 m cells (x 0-20 and 25-45)
        Assert.All(originals, r => Assert.False(r.Enabled));
        var merged = combined.Select(o => o.GetComponent<MeshRenderer>()!).ToList();
        Assert.Equal(40 * box.VertexCount, merged.Sum(r => r.Mesh!.VertexCount));
        // The walls of the first cell stand at x = 0, 10 and 20, centred on 10; those of the
        // second are centred on 35.
        var first = merged.Single(r => r.Material == walls && r.Mesh!.Bounds.Center.X < 25f);
        // Building 0 is at the origin, so the lowest corner lies half a box away from it.
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), first.Mesh!.Bounds.Min);

        host.RunFrames(1);
        Assert.Equal(4, Graphics.Stats.RenderersVisible);
        // Each merged mesh is different, so none can share an instanced draw.
        Assert.Equal(4, Graphics.Stats.SingleDraws);
    }
}
