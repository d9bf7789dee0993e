namespace Platform;

/// <summary>The GLSL of the built-in shaders.</summary>
internal static class ShaderSources
{
    private const string Outputs = """
        out vec3 fragWorldPos;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        """;

    private const string Attributes = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        """;

    public const string LitVertex = Attributes + """

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        """ + Outputs + """

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragWorldPos = world.xyz;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitInstancedVertex = Attributes + """

        in mat4 instanceTransform;
        uniform mat4 mvp;
        """ + Outputs + """

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragWorldPos = world.xyz;
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentHeader = """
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
        out vec4 finalColor;

        float fogAmount()
        {
            float d = length(fragWorldPos - _CameraPosition);
            return clamp((d - _FogRange.x) / max(_FogRange.y - _FogRange.x, 0.001), 0.0, 1.0);
        }
        """;

    public const string LitFragment = FragmentHeader + """

        void main()
        {
            vec4 albedo = texture(_MainTex, fragTexCoord) * fragColor * _Color;
            float diffuse = max(dot(normalize(fragNormal), -_SunDirection), 0.0);
            vec3 lit = albedo.rgb * (_AmbientColor + _SunColor * diffuse);
            finalColor = vec4(mix(lit, _FogColor, fogAmount()), albedo.a);
        }
        """;

    public const string UnlitVertex = Attributes + """

        uniform mat4 mvp;
        uniform mat4 matModel;
        """ + Outputs + """

        void main()
        {
            fragWorldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = vertexNormal;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string UnlitInstancedVertex = Attributes + """

        in mat4 instanceTransform;
        uniform mat4 mvp;
        """ + Outputs + """

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragWorldPos = world.xyz;
            fragNormal = vertexNormal;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    // The bottom row of an affine model matrix is always (0, 0, 0, 1), so it carries the instance's colour.
    public const string TintedInstancedVertex = Attributes + """

        in mat4 instanceTransform;
        uniform mat4 mvp;
        """ + Outputs + """

        void main()
        {
            mat4 m = instanceTransform;
            vec4 tint = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragWorldPos = world.xyz;
            fragNormal = vertexNormal;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor * tint;
            gl_Position = mvp * world;
        }
        """;

    public const string UnlitFragment = FragmentHeader + """

        void main()
        {
            vec4 c = texture(_MainTex, fragTexCoord) * fragColor * _Color;
            finalColor = vec4(mix(c.rgb, _FogColor, fogAmount()), c.a);
        }
        """;
}
