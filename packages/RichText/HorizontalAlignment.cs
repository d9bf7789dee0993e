/*
 * Lists the sides that text can be lined up to horizontally.
 */
namespace RichText;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
