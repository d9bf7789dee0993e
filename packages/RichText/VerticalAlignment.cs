/*
 * Picks where a label's block of lines sits in its rectangle; Top, as zero, is the default.
 */
namespace RichText;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
