/*
 * Names the parent edge from which a child's inset is measured.
 */
namespace Platform;

public enum RectEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
