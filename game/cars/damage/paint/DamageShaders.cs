/*
 * Builds the two shaders on first use and keeps one of each for every material DamageMaterials
 * makes. PaintDamageController copies its mask to a temporary texture, then blits it back through
 * the brush, which adds one mark per pass. The body shader reads that mask's red channel each time
 * the car is drawn, so a scratch shows without touching the paint texture.
 */
using Platform;

namespace DamageSystem;

/// <summary>
/// The two shaders of paint damage: the brush that adds scratches to the mask, and the car body that blends from its
/// paint to bare, brushed metal where the mask ("_LerpMap", red channel, 0 = untouched) says so.
/// </summary>
public static class DamageShaders
{
    private static Shader? _brush;
    private static Shader? _body;

    /// <summary>
    /// EnsureInitialized may run the factory twice if threads race, but callers all get the one
    /// instance stored first.
    /// </summary>
    public static Shader Brush => LazyInitializer.EnsureInitialized(ref _brush, static () => Shader.ForBlit("DamageBrush", BrushFragment));

    public static Shader Body => LazyInitializer.EnsureInitialized(ref _body, static () => new Shader("DamagedCarBody", ShaderSources.LitVertex, BodyFragment));

    /// <summary>
    /// Marks add up and stop at 1, so repeated scrapes deepen to bare metal. A scale of 5 gives a
    /// size of 0.1, where a noiseless mark fades out; at noise strength 0.01 that edge shifts by up
    /// to 0.6 of the size. The lower bound on size prevents division by zero.
    /// </summary>
    private const string BrushFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform vec4 _Coordinate;
        uniform vec4 _BrushScale;
        uniform float _NoiseStrength;
        out vec4 finalColor;

        float hash(vec2 p) { return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453); }

        void main()
        {
            vec4 previous = texture(_MainTex, fragTexCoord);
            // One unit of "_BrushScale" is a mark of 2 % of the texture.
            vec2 size = max(_BrushScale.xy * 0.02, vec2(0.00001));
            vec2 d = (fragTexCoord - _Coordinate.xy) / size;
            // Ragged edges and streaks: noise breaks the outline and thins the mark in lines along its long side.
            float ragged = (hash(floor(fragTexCoord * 1024.0)) - 0.5) * _NoiseStrength * 120.0;
            float streak = 0.75 + 0.25 * sin(d.y * 19.0 + hash(vec2(_Coordinate.x, 0.0)) * 6.28);
            float mark = (1.0 - smoothstep(0.55, 1.0, length(d) + ragged)) * streak;
            finalColor = min(previous + vec4(mark), vec4(1.0));
        }
        """;

    /// <summary>
    /// The header must come first: it declares the inputs and fogAmount used here. Fog is mixed
    /// last, so it dims the highlight too.
    /// </summary>
    private const string BodyFragment = ShaderSources.LitFragmentHeader + """

        uniform sampler2D _LerpMap;
        uniform vec4 _ScratchColor;

        void main()
        {
            vec4 paint = texture(_MainTex, fragTexCoord) * fragColor * _Color;
            float scratch = clamp(texture(_LerpMap, fragTexCoord).r, 0.0, 1.0);
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -_SunDirection), 0.0);
            vec3 albedo = mix(paint.rgb, _ScratchColor.rgb, scratch);
            vec3 lit = albedo * (_AmbientColor + _SunColor * diffuse);
            // Bare metal catches the sun: a small highlight only where the paint is gone.
            vec3 toCamera = normalize(_CameraPosition - fragWorldPos);
            float shine = pow(max(dot(reflect(_SunDirection, n), toCamera), 0.0), 24.0) * scratch;
            lit += _SunColor * shine * 0.6;
            finalColor = vec4(mix(lit, _FogColor, fogAmount()), paint.a);
        }
        """;
}
