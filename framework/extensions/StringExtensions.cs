namespace Orvane;

/// <summary>Text helpers, including the rich-text tags the UI labels understand.</summary>
public static class StringExtensions
{
    public static string FirstCharToUpper(this string? input) =>
        string.IsNullOrEmpty(input) ? "" : char.ToUpperInvariant(input[0]) + input[1..];

    /// <summary>The first <paramref name="maxLength"/> characters followed by "..." when the text is longer, else the text.</summary>
    public static string ShortCut(this string? text, int maxLength)
    {
        if (text == null) return "";
        maxLength = Math.Max(0, maxLength);
        return text.Length > maxLength ? text[..maxLength] + "..." : text;
    }

    public static string BoldTag(this string text) => "<b>" + text + "</b>";

    public static string ColorTag(this string text, string color) => "<color=" + color + ">" + text + "</color>";

    public static string SizeTag(this string text, int size) => "<size=" + size + ">" + text + "</size>";
}
