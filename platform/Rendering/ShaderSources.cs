/*
 * Builds GLSL 330 text by joining constant strings, which Shader pairs into its built-in programs.
 * The lit, unlit and tinted vertex stages begin with Attributes and declare Outputs; the lit and
 * unlit fragment stages begin with LitFragmentHeader, whose inputs match those outputs. A piece
 * must come after whatever it uses, so ShadowLookup sits between the header and the main that
 * calls shadowAt. Plain vertex stages get the model matrix inside mvp, while instanced ones apply
 * instanceTransform first and then mvp, which holds only the view-projection.
 */
namespace Platform;

/// <summary>
/// The GLSL of the built-in shaders, and the lit pieces other shaders are put together from: the lit vertex
/// stage, the fragment header with the scene's light and fog inputs and fogAmount(), and the shadow lookup.
/// </summary>
public static class ShaderSources
{
    /// <summary>
    /// The fragment stage receives these by name, so a name or type changed here must change in
    /// LitFragmentHeader too. The text opens without a line break and lands on the last line of the
    /// piece before it, which must therefore end in a finished statement.
    /// </summary>
    private const string Outputs = """
        out vec3 fragWorldPos;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        """;

    /// <summary>
    /// GLSL wants the version line ahead of all other code, so this piece has to come first. A raw
    /// string ends without a line break, hence the blank line that opens the pieces appended to it.
    /// </summary>
    private const string Attributes = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        """;

    /// <summary>
    /// A mat4 attribute fills four locations in a row, here 10 to 13, so no other attribute may be
    /// placed there. It stands in for matModel, which is why that uniform is not declared.
    /// </summary>
    private const string InstancedInputs = Attributes + """

        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
        """ + Outputs;

    /// <summary>The lit vertex stage: world position, normal, texture coordinate and colour for the fragment stage.</summary>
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

    /// <summary>
    /// Only the model matrix arrives per instance, so the normal matrix is worked out here as its
    /// inverse transpose, which keeps normals perpendicular under uneven scale: with scale (2, 1,
    /// 1) the normal (1, 1, 0) becomes (0.5, 1, 0) before normalizing. The matrix must be
    /// invertible, so no axis may have zero scale.
    /// </summary>
    internal const string LitInstancedVertex = InstancedInputs + """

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

    /// <summary>Version, the vertex stage's outputs, the material and scene uniforms, finalColor and fogAmount().</summary>
    public const string LitFragmentHeader = """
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

    /// <summary>
    /// The sun's shadow map uniforms and shadowAt(position, facing): 1 in sunlight, 0 in full shadow, for a
    /// point in the world whose normal faces the sun by <c>facing</c>. Goes after <see cref="LitFragmentHeader"/>.
    /// </summary>
    public const string ShadowLookup = """

        uniform sampler2D _ShadowMap;
        uniform mat4 _LightViewProj;
        uniform float _ShadowStrength;
        uniform vec2 _ShadowTexel;

        // A 3 × 3 comparison with a slope-scaled bias, fading out at the map's rim.
        float shadowAt(vec3 position, float facing)
        {
            if (_ShadowStrength <= 0.0 || facing <= 0.0) return 1.0;
            vec4 p = _LightViewProj * vec4(position, 1.0);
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

    /// <summary>
    /// The normal is normalized again because interpolation between vertices shortens it, and the
    /// sun direction is negated because it points the way the light travels. Shadow scales the sun
    /// term alone, leaving ambient light in full shadow: facing 0.5 with shadowAt 0.5 gives diffuse
    /// 0.25. Fog is mixed in after lighting and leaves alpha as it was.
    /// </summary>
    internal const string LitFragment = LitFragmentHeader + ShadowLookup + """

        void main()
        {
            vec4 albedo = texture(_MainTex, fragTexCoord) * fragColor * _Color;
            vec3 n = normalize(fragNormal);
            float facing = dot(n, -_SunDirection);
            float diffuse = max(facing, 0.0) * shadowAt(fragWorldPos, facing);
            vec3 lit = albedo.rgb * (_AmbientColor + _SunColor * diffuse);
            finalColor = vec4(mix(lit, _FogColor, fogAmount()), albedo.a);
        }
        """;

    /// <summary>
    /// Here mvp already contains the model matrix, so the position needs one multiplication.
    /// </summary>
    internal const string ShadowCasterVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The product applies the instance matrix to the vertex first and the view-projection second;
    /// swapping the two matrices would misplace every instance.
    /// </summary>
    internal const string ShadowCasterInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// It never writes gl_FragDepth, so the depth stored is that of the rasterized triangle; the
    /// white output is the same for every fragment.
    /// </summary>
    internal const string ShadowCasterFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>
    /// The world position is needed only for the fog distance. The normal is passed on
    /// untransformed because UnlitFragment does not read it, so matNormal is not needed.
    /// </summary>
    internal const string UnlitVertex = Attributes + """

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

    /// <summary>
    /// The w of world goes straight into the clip position, so the bottom row of the instance
    /// matrix must be (0, 0, 0, 1). Matrices that carry a colour there need TintedInstancedVertex.
    /// </summary>
    internal const string UnlitInstancedVertex = InstancedInputs + """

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
    internal const string TintedInstancedVertex = InstancedInputs + """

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

    /// <summary>
    /// Of the header's scene inputs only the fog and camera ones are used. With _FogRange (20,
    /// 120), a fragment 70 units away gets (70 - 20) / 100 = 0.5, an even mix of its own colour and
    /// the fog's. An instance tint arrives already multiplied into fragColor.
    /// </summary>
    internal const string UnlitFragment = LitFragmentHeader + """

        void main()
        {
            vec4 c = texture(_MainTex, fragTexCoord) * fragColor * _Color;
            finalColor = vec4(mix(c.rgb, _FogColor, fogAmount()), c.a);
        }
        """;
}
