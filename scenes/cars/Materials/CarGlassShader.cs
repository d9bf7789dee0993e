using Platform;

namespace Velmora.Scenes;

/// <summary>Tinted glass that turns more reflective towards grazing angles and catches the sun; drawn from both sides.</summary>
internal static class CarGlassShader
{
    private const string Fragment = CarShaderParts.FragmentHeader + """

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
            finalColor = vec4(mix(c, _FogColor, fogAmount()), alpha);
        }
        """;

    private static Shader? _shader;

    public static Shader Shader => _shader ??= new Shader("CarGlass", CarShaderParts.Vertex, Fragment);
}
