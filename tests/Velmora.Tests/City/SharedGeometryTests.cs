/*
 * Checks that two cities built from one layout use the same merged mesh data, and that this data
 * can be collected once both are destroyed. The building and destroying happen in a helper that
 * hands back only a flag and a weak reference, so the test itself keeps nothing alive.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform;
using Velmora.Scenes.City;

namespace Velmora.Tests.City;

public sealed class SharedGeometryTests
{
    [Fact]
    public void Cities_of_one_layout_share_their_merged_meshes_while_one_stands_and_give_them_back_when_none_does()
    {
        // A layout of this test's own, so no other test's city holds its geometry.
        var layout = CityLayout.Generate(seed: 4242);
        using var host = new HeadlessHost();

        var (shared, kept) = BuildTwiceThenLeave(host, layout);
        Assert.True(shared, "the second city merged its meshes again instead of sharing the first one's");
        Assert.NotNull(kept);

        // The second collection reclaims what the finalizers released after the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(kept.TryGetTarget(out _), "the merged meshes outlived every city built from them");
        Assert.Null(CityGeometry.Find(layout));
    }

    /// <summary>
    /// Must not be inlined: the locals holding both cities have to be gone with this frame before
    /// the test collects, or they could keep the meshes alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (bool Shared, WeakReference<CityGeometry.Batch[]> Kept) BuildTwiceThenLeave(HeadlessHost host, CityLayout layout)
    {
        var first = Build(layout);
        var second = Build(layout);
        var shared = ReferenceEquals(Vertices(first), Vertices(second));
        var kept = new WeakReference<CityGeometry.Batch[]>(first.Geometry);
        SceneObject.Destroy(first.Root);
        SceneObject.Destroy(second.Root);
        host.RunFrames(1);
        return (shared, kept);
    }

    private static CityScene Build(CityLayout layout)
    {
        var builder = new CityBuilder(layout);
        var steps = builder.Build();
        // The builder works in steps, and its Result is read only after the last one has run.
        while (steps.MoveNext()) { }
        return builder.Result!;
    }

    private static Vector3[] Vertices(CityScene city) => city.StaticBatches[0].GetComponent<MeshRenderer>()!.Mesh!.Vertices;
}
