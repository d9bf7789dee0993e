/*
 * Builds the glass shader on first use by joining the shared fragment header to its own code and
 * pairing the result with the lit vertex source. CarMaterials turns it into intact or cracked
 * panes purely through "_Cracks", so both kinds run the same program.
 */
using Platform;

namespace Velmora.Scenes;

/// <summary>
/// Tinted glass that turns more reflective towards grazing angles and catches the sun; drawn from
/// both sides. With "_Cracks" at 1 it shows a starred crack round an impact point of each pane
/// (panes carry texture coordinates 0 to 1 across them).
/// </summary>
internal static class CarGlassShader
{
    /// <summary>
    /// Dot products take abs because both sides are drawn and a normal may point away from the
    /// viewer. With the alpha of 0.58 from CarMaterials and no highlight, a pane seen head-on stays
    /// at 0.58 and one seen edge-on reaches 0.58 + 0.35 = 0.93, under the 0.95 cap. Crack lines
    /// pull alpha towards 0.92 and fade out between 0.55 and 1 from the impact point.
    /// </summary>
    private const string Fragment = CarShaderParts.FragmentHeader + """

        uniform float _Cracks;

        // 1 on a crack line: spokes from the impact point, and broken rings round it.
        float crack(vec2 uv)
        {
            vec2 d = uv - vec2(0.34, 0.42);
            float r = length(d);
            float turn = atan(d.y, d.x) / 6.2831853 + sin(r * 29.0) * 0.012;
            float spoke = fract(turn * 13.0);
            float spokes = 1.0 - smoothstep(0.0, 0.012 / max(r, 0.04), min(spoke, 1.0 - spoke));
            float ring = fract(log(r + 0.002) * 2.4 + sin(turn * 40.0) * 0.06);
            float rings = (1.0 - smoothstep(0.0, 0.06, min(ring, 1.0 - ring))) * step(r, 0.5);
            return max(spokes, rings) * (1.0 - smoothstep(0.55, 1.0, r));
        }

        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(_CameraPosition - fragWorldPos);
            float along = abs(dot(n, v));
            float fresnel = pow(1.0 - along, 3.0);
            float facing = abs(dot(n, -_SunDirection));
            vec3 h = normalize(v - _SunDirection);
            float highlight = pow(abs(dot(n, h)), 64.0);
            vec3 tint = _Color.rgb * fragColor.rgb;
            vec3 sky = mix(_FogColor, _AmbientColor, 0.3);
            vec3 c = tint * (_AmbientColor + _SunColor * facing) + sky * fresnel * 0.6 + _SunColor * highlight;
            float alpha = clamp(_Color.a + fresnel * 0.35 + highlight * 0.5, 0.0, 0.95);
            float broken = crack(fragTexCoord) * _Cracks;
            c = mix(c, vec3(0.86, 0.88, 0.9) * (_AmbientColor + _SunColor), broken * 0.85);
            alpha = mix(alpha, 0.92, broken);
            finalColor = vec4(mix(c, _FogColor, fogAmount()), alpha);
        }
        """;

    private static Shader? _shader;

    /// <summary>
    /// First readers racing on different threads may each build a shader, but only one is stored
    /// and all of them receive it.
    /// </summary>
    public static Shader Shader => LazyInitializer.EnsureInitialized(ref _shader, static () => new Shader("CarGlass", ShaderSources.LitVertex, Fragment));
}
