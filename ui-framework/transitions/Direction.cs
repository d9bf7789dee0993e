namespace Orvane.UI;

/// <summary>The screen edge a slide comes from or goes to.</summary>
public enum Direction
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
