using Platform;

namespace Velmora.Scenes;

/// <summary>
/// The body panels' shader. The vertex alpha says how a face is finished: below 0.125 its own colour,
/// to 0.375 a lamp that lights itself, to 0.75 paint that never scratches, above that paint that shows
/// bare metal (_MetalColor) where the damage mask "_LerpMap" is bright. Paint gets a soft gloss.
/// </summary>
internal static class CarPaintShader
{
    private const string Fragment = CarShaderParts.FragmentHeader + """

        uniform sampler2D _LerpMap;
        uniform vec4 _MetalColor;

        void main()
        {
            float finish = fragColor.a;
            float painted = step(0.375, finish);
            float scratchable = step(0.75, finish);
            float glow = step(0.125, finish) * (1.0 - painted);
            vec3 albedo = fragColor.rgb * mix(vec3(1.0), _Color.rgb, painted) * texture(_MainTex, fragTexCoord).rgb;
            float scratch = clamp(texture(_LerpMap, fragTexCoord).r, 0.0, 1.0) * scratchable;
            albedo = mix(albedo, _MetalColor.rgb, scratch);

            vec3 n = normalize(fragNormal);
            vec3 v = normalize(_CameraPosition - fragWorldPos);
            float facing = dot(n, -_SunDirection);
            float sun = max(facing, 0.0) * sunlight(n, facing);
            vec3 lit = albedo * (_AmbientColor + _SunColor * sun);

            float gloss = painted * (1.0 - scratch);
            vec3 h = normalize(v - _SunDirection);
            float highlight = pow(max(dot(n, h), 0.0), 48.0) * sun;
            float sheen = pow(1.0 - max(dot(n, v), 0.0), 4.0);
            lit += gloss * (_SunColor * highlight * 0.7 + _AmbientColor * sheen * 0.35);
            lit = mix(lit, albedo * 1.1, glow * 0.85);
            finalColor = vec4(mix(lit, _FogColor, fogAmount()), 1.0);
        }
        """;

    private static Shader? _shader;

    public static Shader Shader => LazyInitializer.EnsureInitialized(ref _shader, static () => new Shader("CarPaint", ShaderSources.LitVertex, Fragment));
}
