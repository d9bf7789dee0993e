/*
 * Builds a fixed scene that exercises most kinds of drawing together. Build sets the fog, creates
 * the objects and returns a TestScene holding the camera, the car and its damage mask. The mask
 * links two shaders: DrawMark adds a spot to it with BrushFragment, and PaintFragment reads it to
 * show metal through the paint, so a mark appears on the car without a change to its material. For
 * this to work, the UV layout in CarMesh, MarkUv and the brush size have to agree.
 */
using System.Numerics;

namespace Platform.Tests.Rendering;

/// <summary>A small lit street: buildings, a code-built car whose paint reads a damage mask, smoke, sparks, a marker and fog.</summary>
internal sealed class TestScene
{
    /// <summary>
    /// Adds a soft ellipse to what the mask already holds, so marks build up. _BrushScale gives the
    /// radii in UV units: the mark is full up to 0.8 of the radius and fades to nothing at 1. The
    /// lower bound on the scale prevents a division by zero.
    /// </summary>
    public const string BrushFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform vec4 _Coordinate;
        uniform vec4 _BrushScale;
        out vec4 finalColor;
        void main()
        {
            vec4 previous = texture(_MainTex, fragTexCoord);
            vec2 d = (fragTexCoord - _Coordinate.xy) / max(_BrushScale.xy, vec2(0.0001));
            float mark = 1.0 - smoothstep(0.8, 1.0, length(d));
            finalColor = previous + vec4(mark);
        }
        """;

    /// <summary>
    /// The header must come first, since it declares the names used here without a declaration,
    /// such as _MainTex, _Color and fogAmount. Adding marks can push the mask above 1, so its red
    /// channel is clamped before it mixes paint and metal.
    /// </summary>
    public const string PaintFragment = ShaderSources.LitFragmentHeader + """

        uniform sampler2D _LerpMap;
        uniform vec4 _MetalColor;

        void main()
        {
            float scratch = clamp(texture(_LerpMap, fragTexCoord).r, 0.0, 1.0);
            vec4 albedo = mix(texture(_MainTex, fragTexCoord) * fragColor * _Color, _MetalColor, scratch);
            float diffuse = max(dot(normalize(fragNormal), -_SunDirection), 0.0);
            vec3 lit = albedo.rgb * (_AmbientColor + _SunColor * diffuse);
            finalColor = vec4(mix(lit, _FogColor, fogAmount()), 1.0);
        }
        """;

    /// <summary>Where the mark goes: the middle of the body's left (−X) side in its texture atlas.</summary>
    public static readonly Vector2 MarkUv = new(1f / 6f, 0.125f);

    /// <summary>
    /// The direction the light travels, not the direction towards the sun. It is not of unit
    /// length, so Build normalises it.
    /// </summary>
    public static readonly Vector3 SunDirection = new(0.5f, -1f, 0.35f);
    public static readonly Vector3 BodySize = new(2f, 0.7f, 4.2f);
    public static readonly Vector3 BodyCenter = new(0f, 0.75f, 0f);

    /// <summary>
    /// These three are null until Build fills them, so a scene should be obtained from Build and
    /// not from the constructor.
    /// </summary>
    public Camera Camera { get; private set; } = null!;
    public RenderTexture Mask { get; private set; } = null!;
    public SceneObject Car { get; private set; } = null!;

    public static TestScene Build()
    {
        var scene = new TestScene();
        RenderSettings.FogStart = 14f;
        RenderSettings.FogEnd = 60f;

        var cameraObject = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(-7.5f, 3.6f, -6.5f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.6f, 1.5f));
        scene.Camera = cameraObject.AddComponent<Camera>();
        scene.Camera.FieldOfView = 55f;

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(SunDirection), Vector3.UnitY);

        var ground = new Material(Shader.Lit, "Ground") { Color = new Color(0.55f, 0.62f, 0.5f) };
        // Centred at -0.1 with a thickness of 0.2, the ground has its top at y = 0. The road's top
        // ends at 0.045, high enough not to flicker against it.
        AddRenderer("Ground", MeshBuilder.Box(new Vector3(120f, 0.2f, 120f), Color.White), ground, new Vector3(0, -0.1f, 0));
        var road = new Material(Shader.Lit, "Road") { Color = new Color(0.32f, 0.33f, 0.36f) };
        AddRenderer("Road", MeshBuilder.Box(new Vector3(7f, 0.05f, 120f), Color.White), road, new Vector3(0, 0.02f, 0));

        // Shared mesh and material: these are drawn instanced.
        var building = MeshBuilder.Box(new Vector3(4f, 1f, 4f), Color.White);
        var walls = new Material(Shader.Lit, "Walls") { Color = new Color(0.93f, 0.84f, 0.68f) };
        var roofs = new Material(Shader.Lit, "Roofs") { Color = new Color(0.86f, 0.5f, 0.42f) };
        for (var i = 0; i < 12; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Heights run from 3 to 9.4 in steps of 1.6. Building 3 gets 21 % 5 = 1, so it is 4.6
            // high, on the right, at z = 15. The mesh is 1 high and stretched by the scale, and
            // the centre at half the height puts its foot on the ground.
            var height = 3f + (i * 7 % 5) * 1.6f;
            var z = 6f + (i / 2) * 9f;
            var b = AddRenderer("Building " + i, building, i % 3 == 0 ? roofs : walls, new Vector3(side * 8f, height / 2f, z));
            b.Transform.LocalScale = new Vector3(1f, height, 1f);
        }

        scene.Mask = new RenderTexture(512, 512, RenderTextureFormat.RgbaFloat, depth: false, name: "Damage mask");
        var paint = new Material(new Shader("CarPaint", ShaderSources.LitVertex, PaintFragment), "Car paint") { Color = new Color(0.12f, 0.3f, 0.85f) };
        paint.SetColor("_MetalColor", new Color(0.95f, 0.95f, 0.97f));
        // The paint refers to the mask itself, so later drawing into the mask shows on the car.
        paint.SetTexture("_LerpMap", scene.Mask);
        scene.Car = AddRenderer("Car", CarMesh(), paint, Vector3.Zero).SceneObject;
        AddWheels(scene.Car);

        var smoke = new SceneObject("Exhaust").AddComponent<ParticleSystem>();
        smoke.Transform.Position = new Vector3(0.5f, 0.5f, -2.3f);
        smoke.EmissionRate = 60f;
        smoke.StartSpeed = new FloatRange(0.6f, 1.2f);
        smoke.StartLifetime = new FloatRange(1.5f, 2.5f);
        smoke.StartSize = new FloatRange(0.35f, 0.6f);
        // Negative gravity makes the smoke rise.
        smoke.GravityModifier = -0.05f;
        smoke.StartColor = new Color(0.6f, 0.6f, 0.62f, 0.7f);
        smoke.ColorOverLifetime = new LifetimeGradient(Color.White, new Color(1, 1, 1, 0));
        smoke.SizeOverLifetime = new LifetimeCurve(0.6f, 2f);
        smoke.AddBurst(0f, 30);

        var sparks = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        sparks.Transform.Position = new Vector3(-1.6f, 0.5f, 2.6f);
        sparks.EmissionRate = 0f;
        // With no steady rate and no looping, this single burst is the whole effect, and the 5 s
        // lifetime keeps it in view.
        sparks.AddBurst(0f, 60);
        sparks.StartSpeed = new FloatRange(1.5f, 4f);
        sparks.StartSize = new FloatRange(0.08f, 0.16f);
        sparks.StartLifetime = 5f;
        sparks.StartColor = new Color(1f, 0.75f, 0.2f);
        sparks.Blend = BlendMode.Additive;
        sparks.Looping = false;

        var marker = new SceneObject("Marker").AddComponent<SpriteRenderer>();
        marker.Transform.Position = new Vector3(0f, 3f, 6f);
        marker.Texture = Texture2D.SoftDisc();
        marker.Color = new Color(1f, 0.85f, 0.1f);
        marker.Size = new Vector2(1.2f, 1.2f);
        return scene;
    }

    /// <summary>The brush pass as the game runs it: copy the mask aside, then draw it back through the brush.</summary>
    public void DrawMark()
    {
        var brush = new Material(Shader.ForBlit("Brush", BrushFragment), "Brush");
        // The body's atlas is 3 cells wide and 2 high over v from 0 to 0.5, so the first cell's
        // middle is at u = 1/6, v = 0.125.
        brush.SetVector("_Coordinate", new Vector4(MarkUv, 0, 0));
        // A cell measures 1/3 by 1/4, so radii of 0.09 and 0.06 around its middle keep the mark on
        // one face.
        brush.SetVector("_BrushScale", new Vector4(0.09f, 0.06f, 0, 0));
        var temporary = RenderTexture.GetTemporary(Mask.Width, Mask.Height);
        // The copy is needed because a shader cannot reliably sample the texture it is drawing
        // into.
        Graphics.Blit(Mask, temporary);
        Graphics.Blit(temporary, Mask, brush);
        RenderTexture.ReleaseTemporary(temporary);
    }

    /// <summary>Body and cabin in one mesh, each face with its own place in the mask's texture space.</summary>
    public static Mesh CarMesh()
    {
        var builder = new MeshBuilder();
        builder.AddBox(BodyCenter, BodySize, Color.White, atlas: new UvRect(0f, 0f, 1f, 0.5f));
        // The cabin uses the upper half of the texture, so marks on the body do not show on it. It
        // spans y from 1.1 to 1.7 and rests on the body's top at 0.75 + 0.35 = 1.1.
        builder.AddBox(new Vector3(0f, 1.4f, -0.3f), new Vector3(1.7f, 0.6f, 2.1f), new Color(0.8f, 0.88f, 1f), atlas: new UvRect(0f, 0.5f, 1f, 0.5f));
        return builder.Build("Car");
    }

    private static void AddWheels(SceneObject car)
    {
        // A cylinder starts at its base, so starting half its height down centres the wheel on its
        // own origin and lets it turn in place.
        var wheel = new MeshBuilder().AddCylinder(new Vector3(0f, -0.15f, 0f), 0.4f, 0.3f, 10, Color.White).Build("Wheel");
        var rubber = new Material(Shader.Lit, "Rubber") { Color = new Color(0.12f, 0.12f, 0.13f) };
        foreach (var (x, z) in new[] { (-1f, 1.3f), (1f, 1.3f), (-1f, -1.3f), (1f, -1.3f) })
        {
            var renderer = AddRenderer("Wheel", wheel, rubber, new Vector3(x, 0.4f, z));
            renderer.Transform.SetParent(car.Transform);
            // Turns the cylinder's axis from Y to X, the direction of the axle. With radius 0.4
            // and its centre at y = 0.4, the wheel then reaches down to y = 0.
            renderer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        }
    }

    private static MeshRenderer AddRenderer(string name, Mesh mesh, Material material, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
