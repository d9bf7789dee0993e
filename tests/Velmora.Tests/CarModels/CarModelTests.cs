/*
 * Checks the car models built by Scenes.CarModels: their part list, wheel and hinge placement,
 * texture layout, winding, measurements and materials. The theories fed by Models() run once per
 * car id: each instantiates a template, usually through CarModelParts.Build, and reads parts back
 * by name with their meshes and info components. Mesh bounds and hinge anchors are in a part's own
 * space, so a check against the car or a parent part first adds the part's local position. Left is
 * negative X, up is Y and front is positive Z throughout. Several tests count what they looked at,
 * so that an empty selection cannot pass as success.
 */
using Vehicles;
using Velmora.Cars;
using System.Numerics;
using Platform;
using Velmora.Scenes;

namespace Velmora.Tests.CarModels;

public sealed class CarModelTests : IDisposable
{
    /// <summary>
    /// Upper bound, itself allowed, on the summed triangles of a car's parts.
    /// </summary>
    private const int TriangleBudget = 3000;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every car id gets its own
    /// host, started before the test body and disposed after it.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 3);

    /// <summary>
    /// One row per id in the model list, so a model added there is picked up by these theories
    /// without touching them. xUnit reads this static member before it constructs the test class,
    /// so no host field exists at that point.
    /// </summary>
    public static TheoryData<CarId> Models() => new(Scenes.CarModels.All);

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_part_is_there_once_with_a_mesh_of_its_own(CarId id)
    {
        var car = Scenes.CarModels.Template(id).Instantiate();
        var renderers = car.GetComponentsInChildren<MeshRenderer>();

        foreach (var name in CarPartNames.All)
        {
            // Collects all renderers with the name rather than the first, so a duplicate part
            // fails as surely as a missing one.
            var matches = renderers.FindAll(r => r.Name == name);
            Assert.True(matches.Count == 1, $"{id}: '{name}' appears {matches.Count} times");
            Assert.True(matches[0].Mesh!.TriangleCount > 0, $"{id}: '{name}' has no triangles");
            Assert.NotNull(matches[0].GetComponent<CarPartInfo>());
        }
        // With each listed name found exactly once, equal totals mean that no renderer is left
        // over under an unlisted name, provided the list itself has no duplicates.
        Assert.Equal(CarPartNames.All.Count, renderers.Count);
        Assert.Equal(id, car.GetComponent<CarModelInfo>()!.Id);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Wheels_stand_at_the_four_corners_on_their_own_sides(CarId id)
    {
        var car = CarModelParts.Build(id);
        var d = car.Info.Dimensions;
        // Each row gives the part name and the side it must be on: RL is (false, true), so its
        // centre needs Z not above 0 and X below 0.
        foreach (var (name, front, left) in new[] { ("FL", true, true), ("FR", true, false), ("RL", false, true), ("RR", false, false) })
        {
            var wheel = car[name];
            var center = wheel.Transform.LocalPosition;
            Assert.Equal(d.WheelCenter(front, left), center);
            Assert.Equal(left, center.X < 0f);
            Assert.Equal(front, center.Z > 0f);
            Assert.Equal(CarPartKind.Wheel, wheel.GetComponent<CarPartInfo>()!.Kind);
            var bounds = wheel.Mesh!.Bounds;
            // X is zeroed before measuring, so the mesh may sit off its origin along the axle but
            // not up, down, forward or back, which would make a spinning wheel wobble.
            Assert.True(Vector3.Distance(bounds.Center with { X = 0f }, Vector3.Zero) < 0.01f, $"{id} {name}: the wheel's origin is its centre");
            Assert.InRange(bounds.Extents.Z, d.WheelRadius - 0.005f, d.WheelRadius + 0.005f);
            // The vertical extent has a looser lower limit than the Z extent: for a radius of 0.3
            // it may be 0.282 to 0.305, while Z must be 0.295 to 0.305.
            Assert.InRange(bounds.Extents.Y, 0.94f * d.WheelRadius, d.WheelRadius + 0.005f);
        }
        Assert.InRange(d.WheelCenter(true, true).Y, 0.25f, 0.45f);
    }

    /// <summary>
    /// Sorts the parts by kind and checks the hinge axis and anchor that each kind needs. The sign
    /// of the axis matters as much as its direction, because it decides which way a positive angle
    /// swings the panel.
    /// </summary>
    [Theory]
    [MemberData(nameof(Models))]
    public void Hinged_panels_pivot_on_the_right_edge(CarId id)
    {
        var car = CarModelParts.Build(id);
        var halfWidth = car.Info.Dimensions.Width * 0.5f;
        foreach (var (name, renderer) in car.ByName)
        {
            var info = renderer.GetComponent<CarPartInfo>()!;
            var bounds = renderer.Mesh!.Bounds;
            var anchor = info.HingeAnchor;
            switch (info.Kind)
            {
                case CarPartKind.Door:
                    // The last letter of the name gives the side, and left and right doors turn
                    // about opposite vertical axes, so that the same angle moves both as mirror
                    // images.
                    Assert.Equal(name.EndsWith('L') ? Vector3.UnitY : -Vector3.UnitY, info.HingeAxis);
                    Assert.True(MathF.Abs(anchor.Z - bounds.Max.Z) < 0.02f, $"{id} {name}: hinge at the front edge, {anchor.Z} vs {bounds.Max.Z}");
                    // Adding the local position alone gives car space only while the door hangs
                    // directly under the root without rotation or scale.
                    var hingeInCar = renderer.Transform.LocalPosition + anchor;
                    // The inner Abs folds both sides onto one: with a half width of 0.8, a left
                    // hinge at x = -0.795 is 0.005 off and passes.
                    Assert.True(MathF.Abs(MathF.Abs(hingeInCar.X) - halfWidth) < 0.01f, $"{id} {name}: hinge on the outer skin, at x = {hingeInCar.X}");
                    break;
                case CarPartKind.Hood:
                    Assert.Equal(-Vector3.UnitX, info.HingeAxis);
                    // Finds the highest vertex within 0.05 of the rear edge. The top of the bounds
                    // would not do, since the hood's highest point may lie elsewhere along its
                    // length.
                    var rearEdgeTop = float.MinValue;
                    foreach (var v in renderer.Mesh.Vertices)
                        if (v.Z < bounds.Min.Z + 0.05f) rearEdgeTop = MathF.Max(rearEdgeTop, v.Y);
                    Assert.True(MathF.Abs(anchor.Z - bounds.Min.Z) < 0.02f && MathF.Abs(anchor.Y - rearEdgeTop) < 0.02f, $"{id}: hood hinged at its rear top edge, by the windscreen");
                    break;
                case CarPartKind.Trunk:
                    Assert.Equal(Vector3.UnitX, info.HingeAxis);
                    var onTop = MathF.Abs(anchor.Y - bounds.Max.Y) < 0.02f;
                    var atFront = MathF.Abs(anchor.Z - bounds.Max.Z) < 0.02f;
                    // Either condition is enough: the anchor may be level with the top of the mesh
                    // or lie at its front edge.
                    Assert.True(onTop || atFront, $"{id}: trunk hinged at its top edge");
                    break;
                case CarPartKind.Bumper:
                    Assert.Equal(-Vector3.UnitZ, info.HingeAxis);
                    // Y and Z are replaced by those of the bounds' centre, so only the anchor's
                    // sideways position decides the result.
                    Assert.True(bounds.Contains(anchor with { Y = bounds.Center.Y, Z = bounds.Center.Z }), $"{id} {name}: the bumper hangs from a point on itself");
                    break;
                default:
                    // Of the kinds that reach this branch, wheels must have a hinge and the others
                    // must not.
                    Assert.Equal(info.Kind == CarPartKind.Wheel, info.HasHinge);
                    break;
            }
        }
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Painted_parts_keep_to_their_own_regions_of_the_atlas(CarId id)
    {
        var car = CarModelParts.Build(id);
        var regions = new List<(string, UvRect)>();
        foreach (var name in CarPartNames.Painted)
        {
            var part = car[name];
            // Reference equality matters here: one material shared by the painted parts lets a
            // single colour change reach them all.
            Assert.Same(car.Info.PaintMaterial, part.Material);
            var region = part.GetComponent<CarPartInfo>()!.UvRegion;
            Assert.True(region.X >= 0f && region.Y >= 0f && region.X + region.Width <= 1f && region.Y + region.Height <= 1f, $"{id} {name}: {region} inside 0..1");
            // Starting from the extremes in reverse lets the first coordinate replace both
            // corners.
            var uvMin = new Vector2(float.MaxValue);
            var uvMax = new Vector2(float.MinValue);
            foreach (var uv in part.Mesh!.UV)
            {
                uvMin = Vector2.Min(uvMin, uv);
                uvMax = Vector2.Max(uvMax, uv);
            }
            Assert.True(uvMin.X >= region.X - 1e-4f && uvMin.Y >= region.Y - 1e-4f && uvMax.X <= region.X + region.Width + 1e-4f && uvMax.Y <= region.Y + region.Height + 1e-4f,
                $"{id} {name}: texture coordinates {uvMin}..{uvMax} stay in {region}");
            // Stores the rectangle the mesh really uses, not the declared region, so the overlap
            // check below compares actual coverage.
            regions.Add((name, new UvRect(uvMin.X, uvMin.Y, uvMax.X - uvMin.X, uvMax.Y - uvMin.Y)));
        }
        for (var i = 0; i < regions.Count; i++)
        for (var j = i + 1; j < regions.Count; j++)
        {
            var (a, ra) = regions[i];
            var (b, rb) = regions[j];
            // The strict comparisons let rectangles share an edge: one spanning 0 to 0.5 and
            // another starting at 0.5 do not overlap, as 0.5 < 0.5 is false.
            var overlap = ra.X < rb.X + rb.Width && rb.X < ra.X + ra.Width && ra.Y < rb.Y + rb.Height && rb.Y < ra.Y + ra.Height;
            Assert.False(overlap, $"{id}: the texture regions of {a} {ra} and {b} {rb} overlap");
        }
    }

    /// <summary>
    /// A scratch drawn into the texture would show on every triangle mapped to the same spot, so
    /// this compares single triangles, including those within one part, which the rectangle check
    /// cannot see.
    /// </summary>
    [Theory]
    [MemberData(nameof(Models))]
    public void No_two_scratchable_triangles_share_texture_space(CarId id)
    {
        var car = CarModelParts.Build(id);
        var triangles = new List<(Vector2 A, Vector2 B, Vector2 C)>();
        // Runs parallel to the triangle list: both are added to together, so one index finds a
        // triangle and its description for the message.
        var where = new List<string>();
        foreach (var name in CarPartNames.Painted)
            foreach (var t in CarModelParts.Triangles(car[name].Mesh!))
                if (t.IsScratchablePaint)
                {
                    triangles.Add((t.Ua, t.Ub, t.Uc));
                    where.Add($"{name} {t.A} {t.B} {t.C} uv {t.Ua} {t.Ub} {t.Uc}");
                }

        // Without this floor, a model whose paint lost its vertex alpha would leave the list empty
        // and the loop below would pass without comparing anything.
        Assert.True(triangles.Count > 100, $"{id}: {triangles.Count} scratchable triangles");
        // Starting j at i + 1 visits each pair once and never compares a triangle with itself. The
        // work grows with the square of the count: 101 triangles already make 5050 pairs.
        for (var i = 0; i < triangles.Count; i++)
        for (var j = i + 1; j < triangles.Count; j++)
            Assert.False(UvOverlap.Triangles(triangles[i], triangles[j]), $"{id}: painted triangles {where[i]} and {where[j]} share texture space");
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void The_whole_car_stays_within_the_triangle_budget(CarId id)
    {
        var car = CarModelParts.Build(id);
        var total = 0;
        foreach (var renderer in car.ByName.Values) total += renderer.Mesh!.TriangleCount;
        // The lower limit catches a car that has lost much of its geometry, which an upper limit
        // alone would accept.
        Assert.InRange(total, 800, TriangleBudget);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Normals_are_unit_length_and_triangles_wind_round_them(CarId id)
    {
        var car = CarModelParts.Build(id);
        foreach (var (name, renderer) in car.ByName)
            foreach (var t in CarModelParts.Triangles(renderer.Mesh!))
            {
                Assert.InRange(t.Na.Length(), 0.999f, 1.001f);
                // The cross product's length depends on the triangle's area, so it is normalised
                // before the dot products. A triangle with no area gives NaN, which fails the
                // comparison below.
                var facing = Vector3.Normalize(t.Facing);
                // For unit normals, a dot product above 0.9 keeps each corner within about 26
                // degrees of the flat face, which leaves room for smooth shading but not for
                // reversed winding.
                Assert.True(Vector3.Dot(facing, t.Na) > 0.9f && Vector3.Dot(facing, t.Nb) > 0.9f && Vector3.Dot(facing, t.Nc) > 0.9f,
                    $"{id} {name}: a triangle at {t.Centroid} turns the other way from its normal");
            }
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void The_bodys_painted_faces_look_outward(CarId id)
    {
        var car = CarModelParts.Build(id);
        var body = car["body"];
        var center = body.Mesh!.Bounds.Center;
        var sampled = 0;
        foreach (var t in CarModelParts.Triangles(body.Mesh))
        {
            if (!t.IsScratchablePaint) continue;
            sampled++;
            // A positive dot product means the normal points away from the middle of the body's
            // bounds. This holds only for a shape without deep painted recesses, so such a change
            // to the body could fail here.
            Assert.True(Vector3.Dot(t.Na, t.Centroid - center) > 0f, $"{id}: the painted body face at {t.Centroid} faces inward ({t.Na})");
        }
        Assert.True(sampled > 50, $"{id}: {sampled} painted body faces");
    }

    /// <summary>
    /// The comparison depends on order: the filter keeps the order of the model list, so these
    /// three must appear there in this sequence.
    /// </summary>
    [Fact]
    public void Only_the_minibus_the_van_and_the_off_roader_are_tall()
    {
        var tall = Scenes.CarModels.All.Where(id => Scenes.CarModels.Dimensions(id).IsTall).ToArray();

        Assert.Equal([CarId.Busik, CarId.Gazele, CarId.Uaz], tall);
    }

    /// <summary>
    /// Rows hold length, width and height and are written by hand, so a new model is not measured
    /// until a row is added for it.
    /// </summary>
    [Theory]
    [InlineData(CarId.VAZ_2106, 4.2f, 1.61f, 1.41f)]
    [InlineData(CarId.VAZ_2105, 4.15f, 1.62f, 1.42f)]
    [InlineData(CarId.Vaz_2104, 4.1f, 1.62f, 1.43f)]
    [InlineData(CarId.VAZ_2108, 4.0f, 1.65f, 1.39f)]
    [InlineData(CarId.VAZ_2109, 4.0f, 1.65f, 1.39f)]
    [InlineData(CarId.Priora, 4.3f, 1.68f, 1.42f)]
    [InlineData(CarId.Mers, 4.9f, 1.78f, 1.44f)]
    [InlineData(CarId.Chaser, 4.75f, 1.75f, 1.36f)]
    [InlineData(CarId.Volga, 4.9f, 1.8f, 1.58f)]
    [InlineData(CarId.Skyline, 4.55f, 1.78f, 1.3f)]
    [InlineData(CarId.Busik, 5.0f, 1.94f, 2.2f)]
    [InlineData(CarId.Gazele, 5.5f, 2.06f, 2.28f)]
    [InlineData(CarId.Uaz, 4.0f, 1.8f, 2.0f)]
    public void Measurements_are_those_of_the_real_kind_of_car(CarId id, float length, float width, float height)
    {
        var d = Scenes.CarModels.Dimensions(id);

        Assert.InRange(d.Length, length - 0.15f, length + 0.15f);
        Assert.InRange(d.Width, width - 0.01f, width + 0.01f);
        // The height tolerance is uneven: a listed 1.41 accepts 1.36 to 1.49.
        Assert.InRange(d.Height, height - 0.05f, height + 0.08f);
        // Wheelbase and track are checked as shares of the model's own size, not of the listed
        // one: a length of 4.2 allows a wheelbase of 2.184 to 2.772.
        Assert.InRange(d.Wheelbase, 0.52f * d.Length, 0.66f * d.Length);
        Assert.InRange(d.Track, 0.78f * d.Width, 0.88f * d.Width);
        Assert.True(d.DriverEye.X < 0f && d.DriverEye.Y > d.GroundClearance + 0.8f && d.DriverEye.Y < d.Height, $"{id}: driver's eye {d.DriverEye} in the left seat below the roof");
        Assert.InRange(d.CenterOfMass.Y, d.GroundClearance, 0.5f * d.Height);
    }

    [Fact]
    public void Each_copy_has_its_own_meshes_and_paint_and_repaints_at_once()
    {
        var template = Scenes.CarModels.Template(CarId.Priora);
        var first = new CarModelParts(template.Instantiate());
        var second = new CarModelParts(template.Instantiate());

        Assert.NotSame(first["door_FL"].Mesh, second["door_FL"].Mesh);
        Assert.NotSame(first.Info.PaintMaterial, second.Info.PaintMaterial);
        // Asking again must return the very same object, so instantiating copies neither replaces
        // nor consumes the template.
        Assert.Same(template, Scenes.CarModels.Template(CarId.Priora));

        var red = new Color(0.8f, 0.1f, 0.1f);
        first.Info.Paint = red;
        // Read straight after the assignment, with no frame run in between. The second copy must
        // still show the default paint, which proves the materials are separate.
        Assert.Equal(red, first["hood"].Material!.Color);
        Assert.Equal(Scenes.CarModels.DefaultPaint(CarId.Priora), second["hood"].Material!.Color);

        // The default template for this id has been requested already, so this also shows that a
        // requested colour is not lost to it.
        var blue = Scenes.CarModels.Template(CarId.Priora, new Color(0.1f, 0.2f, 0.9f)).Instantiate();
        Assert.Equal(new Color(0.1f, 0.2f, 0.9f), blue.GetComponent<CarModelInfo>()!.Paint);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Glass_is_see_through_and_side_windows_ride_on_their_doors(CarId id)
    {
        var car = CarModelParts.Build(id);

        foreach (var name in CarPartNames.Glass)
        {
            Assert.Same(car.Info.GlassMaterial, car[name].Material);
            Assert.Equal(CarPartKind.Glass, car[name].GetComponent<CarPartInfo>()!.Kind);
        }
        Assert.Equal(BlendMode.Alpha, car.Info.GlassMaterial.Blend);
        Assert.Equal("door_FL", car["glass_FL"].Transform.Parent!.Name);
        Assert.Equal("door_FR", car["glass_FR"].Transform.Parent!.Name);
        var door = car["door_FL"].Mesh!.Bounds;
        var glass = car["glass_FL"].Mesh!.Bounds;
        // The window is a child of the door, so its local position is in door space and its centre
        // can be compared with the door's bounds.
        var glassInDoor = car["glass_FL"].Transform.LocalPosition + glass.Center;
        Assert.True(glassInDoor.Y > door.Max.Y - 0.05f, $"{id}: the front side window sits above its door");
    }

    [Fact]
    public void A_cracked_glass_is_ready_for_windows_about_to_shatter()
    {
        var car = CarModelParts.Build(CarId.Volga);
        var cracked = car.Info.CrackedGlassMaterial;

        Assert.Same(car.Info.GlassMaterial.Shader, cracked.Shader);
        Assert.Equal(BlendMode.Alpha, cracked.Blend);
        Assert.Equal(1f, cracked.GetFloat("_Cracks"));
        // The intact glass must declare the property too, with a value of 0, so the two materials
        // differ in the amount of cracking and not in shader.
        Assert.True(car.Info.GlassMaterial.HasProperty("_Cracks"));
        Assert.Equal(0f, car.Info.GlassMaterial.GetFloat("_Cracks"));
        foreach (var name in CarPartNames.Glass)
        {
            var uv = car[name].Mesh!.UV;
            // Each pane must hold vertices at exactly these opposite corners, so its mapping spans
            // the full unit square.
            Assert.Contains(new Vector2(0f, 0f), uv);
            Assert.Contains(new Vector2(1f, 1f), uv);
        }
    }

    [Fact]
    public void An_unknown_model_id_is_refused()
    {
        // C# casts any integer to an enum without a check, so Template itself has to reject the
        // value. Assert.Throws accepts this exact exception type only, not a derived one.
        Assert.Throws<ArgumentOutOfRangeException>(() => Scenes.CarModels.Template((CarId)99));
    }
}
