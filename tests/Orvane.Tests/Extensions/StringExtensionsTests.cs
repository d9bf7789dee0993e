/*
 * Pins the text helpers for capitals, shortening and rich-text tags by their exact output. Null
 * input and a non-Latin letter are among the cases for FirstCharToUpper.
 */
namespace Orvane.Tests.Extensions;

public class StringExtensionsTests
{
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("garage", "Garage")]
    [InlineData("Shop", "Shop")]
    [InlineData("гараж", "Гараж")]
    public void FirstCharToUpper_raises_only_the_first_character(string? input, string expected) =>
        Assert.Equal(expected, input.FirstCharToUpper());

    /// <summary>
    /// maxLength counts the characters kept, and the dots come on top: a limit of 4 gives 7
    /// characters. A text exactly as long as the limit stays whole.
    /// </summary>
    [Theory]
    [InlineData("0123456789", 10, "0123456789")]
    [InlineData("0123456789", 11, "0123456789")]
    [InlineData("0123456789", 4, "0123...")]
    [InlineData("0123456789", 0, "...")]
    public void ShortCut_cuts_only_longer_texts(string text, int maxLength, string expected) =>
        Assert.Equal(expected, text.ShortCut(maxLength));

    [Fact]
    public void Tags_wrap_the_text()
    {
        Assert.Equal("<b>500</b>", "500".BoldTag());
        Assert.Equal("<color=#FFD700>500</color>", "500".ColorTag("#FFD700"));
        Assert.Equal("<size=40>500</size>", "500".SizeTag(40));
    }
}
