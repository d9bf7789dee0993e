/*
 * Converts colours between JSON strings and Color, failing with a JsonException on unreadable
 * input.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Platform;

namespace Velmora.Cars;

/// <summary>Reads and writes a colour as "#rrggbb" or "#rrggbbaa", the form authors write by hand.</summary>
public sealed class HexColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Tokens that are not strings become null here and so end in the same exception as text
        // that Color.FromHex rejects.
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        return (text == null ? null : Color.FromHex(text))
               ?? throw new JsonException("The colour must be written \"#rrggbb\" or \"#rrggbbaa\".");
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue($"#{value.R8:x2}{value.G8:x2}{value.B8:x2}{value.A8:x2}");
}
