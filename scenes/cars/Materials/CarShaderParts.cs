using Platform;

namespace Velmora.Scenes;

/// <summary>The GLSL the car shaders share: the built-in lit inputs, and a shadow lookup that suits thin panels.</summary>
internal static class CarShaderParts
{
    public const string FragmentHeader = ShaderSources.LitFragmentHeader + ShaderSources.ShadowLookup + """

        // Car panels are only a few centimetres thick, so the lookup moves out along the normal to keep them
        // from shadowing themselves.
        float sunlight(vec3 n, float facing)
        {
            return shadowAt(fragWorldPos + n * (0.06 + 0.12 * (1.0 - facing)), facing);
        }
        """;
}
