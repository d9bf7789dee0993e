/*
 * Checks the scene queries (rays, box casts, box overlaps) against shapes whose answers can be
 * worked out by hand. Each test opens a host, places static colliders with PhysicsScene and
 * queries them straight away; no step is ever run, so new colliders and changed transforms, layers
 * and trigger flags must count at once. The mesh tests use a 4 × 4 m grid whose texture coordinate
 * is its local (x, z) / 4, which turns a hit point directly into the expected coordinate.
 */
using System.Numerics;

namespace Platform.PhysicsTests;

public class QueryTests
{
    [Theory]
    [InlineData(1.37f, 2.81f)] // inside a triangle
    [InlineData(2f, 1.5f)] // on an edge along Z
    [InlineData(1.5f, 3f)] // on an edge along X
    [InlineData(2.5f, 2.5f)] // on a cell's diagonal
    [InlineData(2f, 2f)] // on a vertex shared by six triangles
    [InlineData(0f, 0f)] // on the mesh's corner
    public void A_ray_reads_the_texture_coordinate_off_a_mesh_even_on_edges_and_vertices(float x, float z)
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var grid = PhysicsScene.Grid(4);

        // At (1.37, 2.81) the expected coordinate is (0.3425, 0.7025). On edges and vertices the
        // ray must neither slip between triangles nor read a wrong corner.
        Assert.True(Physics.Raycast(new Vector3(x, 5f, z), -Vector3.UnitY, out var hit, 10f), $"the ray at ({x}, {z}) missed");

        Assert.Same(grid, hit.Collider);
        Assert.Equal(5f, hit.Distance, 4);
        Assert.Equal(new Vector3(x, 0f, z), hit.Point);
        Assert.Equal(1f, hit.Normal.Y, 4);
        Assert.Equal(x / 4f, hit.TextureCoord.X, 4);
        Assert.Equal(z / 4f, hit.TextureCoord.Y, 4);
        // Where triangles share the point any of them is a right answer, so only the range is
        // checked: 4 · 4 cells of two triangles give 0 to 31.
        Assert.InRange(hit.TriangleIndex, 0, grid.TriangleCount - 1);
    }

    [Fact]
    public void A_ray_starting_inside_a_box_hits_it_at_once_facing_back_along_the_ray()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var crate = PhysicsScene.StaticBox("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);

        // The ray starts at the crate's centre. The hit then has distance 0 and the reversed ray
        // direction as its normal, not the normal of a face.
        Assert.True(Physics.Raycast(new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, out var hit, 2f));

        Assert.Same(crate, hit.Collider);
        Assert.Equal(0f, hit.Distance, 4);
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }

    [Fact]
    public void A_ray_meets_only_the_front_of_mesh_triangles_and_the_nearest_of_several_colliders()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var grid = PhysicsScene.Grid(4);
        var crate = PhysicsScene.StaticBox("Crate", new Vector3(1f, 0.5f, 1f), Vector3.One);

        // From below, at (3, 3) and clear of the crate, the ray meets only the backs of the grid's
        // triangles and passes through.
        Assert.False(Physics.Raycast(new Vector3(3f, -2f, 3f), Vector3.UnitY, out _, 10f));
        Assert.True(Physics.Raycast(new Vector3(1f, 5f, 1f), -Vector3.UnitY, out var hit));
        Assert.Same(crate, hit.Collider);
        // The crate stands on the grid with its top at y = 1, so both lie under this ray and the
        // nearer must win.
        Assert.Equal(1f, hit.Point.Y, 4);
        // A box has no triangles, which is reported as -1.
        Assert.Equal(-1, hit.TriangleIndex);
        Assert.True(Physics.Raycast(new Vector3(3f, 5f, 3f), -Vector3.UnitY, out hit));
        Assert.Same(grid, hit.Collider);
        // The crate's top is 4 m below the start, just out of reach of 3.9 m.
        Assert.False(Physics.Raycast(new Vector3(1f, 5f, 1f), -Vector3.UnitY, out _, 3.9f));
    }

    [Fact]
    public void A_mesh_on_a_moved_and_turned_object_still_gives_the_right_texture_coordinate()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var grid = PhysicsScene.Grid(4);
        // Stand the grid up as a wall facing -X at x = 10: local (x, z) goes to world (10, x, -z)... turned about Z then placed.
        grid.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        grid.Transform.Position = new Vector3(10f, 0f, 0f);

        // The quarter turn about Z takes local (x, 0, z) to (0, x, z) and the up normal to -X. A
        // hit at height 1 and z = 3 is therefore local (1, 3), with coordinate (0.25, 0.75).
        Assert.True(Physics.Raycast(new Vector3(0f, 1f, 3f), Vector3.UnitX, out var hit, 20f));

        Assert.Same(grid, hit.Collider);
        Assert.Equal(10f, hit.Point.X, 4);
        Assert.Equal(-1f, hit.Normal.X, 4);
        Assert.Equal(new Vector2(0.25f, 0.75f), hit.TextureCoord);
    }

    [Theory]
    [InlineData(1.3f, 2.6f)]
    [InlineData(3f, 0.5f)]
    [InlineData(2f, 2f)]
    public void A_box_cast_reads_the_texture_coordinate_where_it_lands_on_a_mesh(float x, float z)
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var grid = PhysicsScene.Grid(4);
        // Half extents: a rod 2 cm wide and 40 cm tall, whose base starts at 3 − 0.2 = 2.8 m above
        // the grid.
        var half = new Vector3(0.01f, 0.2f, 0.01f);

        Assert.True(Physics.BoxCast(new Vector3(x, 3f, z), half, -Vector3.UnitY, out var hit, Quaternion.Identity, 10f));

        Assert.Same(grid, hit.Collider);
        Assert.Equal(2.8f, hit.Distance, 2);
        Assert.Equal(1f, hit.Normal.Y, 3);
        Assert.Equal(0f, hit.Point.Y, 3);
        // The box touches along its whole 2 cm base, so the point (and the coordinate) may lie anywhere under it.
        Assert.InRange(MathF.Abs(hit.TextureCoord.X - x / 4f), 0f, 0.0026f);
        Assert.InRange(MathF.Abs(hit.TextureCoord.Y - z / 4f), 0f, 0.0026f);
    }

    [Fact]
    public void A_box_cast_reports_the_first_wall_with_its_normal_towards_the_caster()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var wall = PhysicsScene.StaticBox("Wall", new Vector3(10f, 0f, 0f), new Vector3(1f, 4f, 4f));
        var half = new Vector3(1f, 0.5f, 2f);

        Assert.True(Physics.BoxCast(Vector3.Zero, half, Vector3.UnitX, out var hit, Quaternion.Identity, 20f));

        Assert.Same(wall, hit.Collider);
        // The distance is the way the box travels, not the way to its centre: its leading face
        // starts at x = 1 and the wall's near face is at 9.5, which leaves 8.5.
        Assert.Equal(8.5f, hit.Distance, 2);
        Assert.Equal(-1f, hit.Normal.X, 3);
        Assert.Equal(9.5f, hit.Point.X, 2);
        // Half a metre short of the wall, and below, cast away from it.
        Assert.False(Physics.BoxCast(Vector3.Zero, half, Vector3.UnitX, out _, Quaternion.Identity, 8f));
        Assert.False(Physics.BoxCast(Vector3.Zero, half, -Vector3.UnitX, out _, Quaternion.Identity, 20f));
    }

    [Fact]
    public void A_box_overlap_finds_a_turned_box_and_misses_just_beside_it()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var turned = PhysicsScene.StaticBox("Turned", Vector3.Zero, new Vector3(2f, 2f, 2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f));
        // Far from the queries below, so a count of 1 also shows that it is left out.
        PhysicsScene.StaticBox("Far", new Vector3(30f, 0f, 0f), Vector3.One);
        var results = new List<Collider>();

        // Its corner reaches x = √2 ≈ 1.41 along the world X axis...
        Assert.Equal(1, Physics.OverlapBox(new Vector3(1.3f, 0f, 0f), new Vector3(0.05f), Quaternion.Identity, results));
        Assert.Same(turned, results[0]);
        // ...but (1.1, 0, 1.1) lies within its bounding box and outside the turned box itself.
        Assert.Equal(0, Physics.OverlapBox(new Vector3(1.1f, 0f, 1.1f), new Vector3(0.2f), Quaternion.Identity, results));
        // The list still held the turned box from the first query, so OverlapBox has to empty it
        // before filling it.
        Assert.Empty(results);
        Assert.False(Physics.CheckBox(new Vector3(1.1f, 0f, 1.1f), new Vector3(0.2f), Quaternion.Identity));
        // A thin slab turned the same way, 5 cm off the face that looks along (1, 0, 1), misses; 5 cm into it, it touches.
        var sameTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var faceNormal = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        var slab = new Vector3(0.5f, 0.5f, 0.1f);
        // The face lies 1 m from the centre and the slab is 0.1 m thick to each side: 1.15 − 0.1
        // leaves a 5 cm gap, 1.05 − 0.1 reaches 5 cm in.
        Assert.False(Physics.CheckBox(faceNormal * 1.15f, slab, sameTurn));
        Assert.True(Physics.CheckBox(faceNormal * 1.05f, slab, sameTurn));
        // Layer masks leave it out.
        turned.SceneObject.Layer = 4;
        // The same box as in the first query, which found it; the mask takes every layer except 4.
        Assert.False(Physics.CheckBox(new Vector3(1.3f, 0f, 0f), new Vector3(0.05f), Quaternion.Identity, ~(1 << 4)));
    }

    [Fact]
    public void Triggers_are_seen_by_queries_only_when_asked()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var zone = PhysicsScene.StaticBox("Zone", new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f));
        zone.IsTrigger = true;
        var results = new List<Collider>();

        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10f));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10f, includeTriggers: true));
        Assert.Same(zone, hit.Collider);
        // The zone is centred at z = 5 and 2 m deep, so its near face is at 4.
        Assert.Equal(4f, hit.Distance, 3);
        Assert.Equal(0, Physics.OverlapBox(new Vector3(0f, 0f, 5f), Vector3.One, Quaternion.Identity, results));
        Assert.Equal(1, Physics.OverlapBox(new Vector3(0f, 0f, 5f), Vector3.One, Quaternion.Identity, results, includeTriggers: true));
    }
}
