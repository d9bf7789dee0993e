namespace Velmora;

/// <summary>How a localised label is cased: a capital first letter, or all capitals.</summary>
internal static class LabelCase
{
    private const string LineBreakPair = "\\n";
    private const string UppercaseLineBreak = " \n ";

    public static string Apply(string text, bool isUppercase) => isUppercase ? Uppercase(text) : CapitalizeFirst(text);

    private static string CapitalizeFirst(string text)
    {
        if (text.Length == 0) return text;
        var first = char.ToUpperInvariant(text[0]);
        return first == text[0] ? text : string.Concat(new ReadOnlySpan<char>(in first), text.AsSpan(1));
    }

    // Translations already have real line breaks; a pair can only be left in a text that is not in the table.
    private static string Uppercase(string text)
    {
        var pieces = text.Split(LineBreakPair);
        for (var i = 0; i < pieces.Length; i++) pieces[i] = pieces[i].ToUpperInvariant();
        return string.Join(UppercaseLineBreak, pieces);
    }
}
