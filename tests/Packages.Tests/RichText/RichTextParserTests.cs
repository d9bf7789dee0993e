/*
 * Checks how RichTextParser splits marked-up text into text, sprite and line-break elements. A
 * case table feeds the theory, which parses the input into a caller-owned list; Describe then
 * flattens that list into one compact string, so a single comparison covers order, kind and style.
 * A separate fact covers parsing with rich text off.
 */
using Platform;
using RichText;

namespace Packages.Tests.RichText;

public class RichTextParserTests
{
    /// <summary>
    /// Percent sizes scale the base size, so 200% of 30 gives 60. A tag that is unknown or has an
    /// unusable value stays in the text, while a known closing tag with nothing to close
    /// disappears.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        // Each element: T(text) with b for bold, s:N for a size other than 30, c:#rrggbbaa for a colour; S(index); /.
        { "plain text", "T(plain text)" },
        { "<b>Bold</b> plain", "T(Bold b) T( plain)" },
        { "<size=50><color=red>a<b>b</b></color>c</size>d", "T(a s:50 c:#FF0000FF) T(b b s:50 c:#FF0000FF) T(c s:50) T(d)" },
        { "<color=#00ff0080>half</color>", "T(half c:#00FF0080)" },
        { "<color=\"#0000FF\">q</color><color='orange'>o</color>", "T(q c:#0000FFFF) T(o c:#FF8000FF)" },
        { "<size=200%>big</size>", "T(big s:60)" },
        { "<i>kept</i> <unknown=1>", "T(<i>kept</i> <unknown=1>)" },
        { "<size=abc>x <color=#zz>y", "T(<size=abc>x <color=#zz>y)" },
        { "1 < 2 and <b", "T(1 < 2 and <b)" },
        { "</b>unopened</size></color>", "T(unopened)" },
        { "150 <sprite index=0>", "T(150 ) S(0)" },
        { "<sprite=1><SPRITE INDEX=12>", "S(1) S(12)" },
        { "<sprite index=-1>", "T(<sprite index=-1>)" },
        { "one\ntwo", "T(one) / T(two)" },
        { "<B>Caps</B>", "T(Caps b)" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Tags_become_styled_elements_and_anything_else_stays_text(string text, string expected)
    {
        var elements = new List<TextElement>();
        new RichTextParser().Parse(text, richText: true, baseSize: 30, baseBold: false, elements);
        Assert.Equal(expected, Describe(text, elements));
    }

    [Fact]
    public void With_rich_text_off_tags_are_plain_characters()
    {
        var elements = new List<TextElement>();
        new RichTextParser().Parse("<b>x</b>", richText: false, baseSize: 30, baseBold: true, elements);
        Assert.Equal("T(<b>x</b> b)", Describe("<b>x</b>", elements));
    }

    /// <summary>
    /// Elements hold offsets, not text, so the string passed here must be the one that was parsed.
    /// Size 30 and a missing colour print nothing, which works only while the tests parse with
    /// baseSize 30.
    /// </summary>
    private static string Describe(string text, List<TextElement> elements)
    {
        var parts = new List<string>();
        foreach (var e in elements)
        {
            parts.Add(e.Kind switch
            {
                TextElementKind.Sprite => $"S({e.SpriteIndex})",
                TextElementKind.LineBreak => "/",
                _ => $"T({text.Substring(e.Start, e.Length)}{(e.Bold ? " b" : "")}{(e.Size != 30 ? $" s:{e.Size:0.##}" : "")}{(e.Color is { } c ? $" c:#{c.R8:X2}{c.G8:X2}{c.B8:X2}{c.A8:X2}" : "")})",
            });
        }
        return string.Join(" ", parts);
    }
}
