namespace Velmora.Scenes;

/// <summary>The GLSL the car shaders share: the vertex stage and the scene's lighting inputs, as the built-in lit shader has them.</summary>
internal static class CarShaderParts
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorldPos;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;

        void main()
        {
            fragWorldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string FragmentHeader = """
        #version 330
        in vec3 fragWorldPos;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform vec3 _SunDirection;
        uniform vec3 _SunColor;
        uniform vec3 _AmbientColor;
        uniform vec3 _FogColor;
        uniform vec2 _FogRange;
        uniform vec3 _CameraPosition;
        uniform sampler2D _ShadowMap;
        uniform mat4 _LightViewProj;
        uniform float _ShadowStrength;
        uniform vec2 _ShadowTexel;
        out vec4 finalColor;

        float fogAmount()
        {
            float d = length(fragWorldPos - _CameraPosition);
            return clamp((d - _FogRange.x) / max(_FogRange.y - _FogRange.x, 0.001), 0.0, 1.0);
        }

        // 1 in sunlight, 0 in full shadow, filtered like the rest of the scene. Car panels are only a few
        // centimetres thick, so the lookup moves out along the normal to keep them from shadowing themselves.
        float sunlight(vec3 n, float facing)
        {
            if (_ShadowStrength <= 0.0 || facing <= 0.0) return 1.0;
            vec4 p = _LightViewProj * vec4(fragWorldPos + n * (0.06 + 0.12 * (1.0 - facing)), 1.0);
            vec3 c = p.xyz / p.w;
            float rim = max(abs(c.x), abs(c.y));
            if (rim >= 1.0 || c.z >= 1.0) return 1.0;
            c = c * 0.5 + 0.5;
            float bias = mix(0.00025, 0.00005, facing);
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    lit += c.z - bias > texture(_ShadowMap, c.xy + vec2(x, y) * _ShadowTexel).r ? 0.0 : 1.0;
            return mix(1.0, lit / 9.0, _ShadowStrength * (1.0 - smoothstep(0.8, 1.0, rim)));
        }
        """;
}
