namespace RichText;

public enum TextOverflow
{
    /// <summary>Lines below the rectangle are drawn anyway.</summary>
    Overflow,
    /// <summary>Lines that do not fit inside the rectangle are left out (the first line always shows).</summary>
    Truncate,
}
