namespace Platform;

/// <summary>
/// The part of its target a camera draws into, in fractions of the target's size measured from the
/// top-left corner (the same corner screen points and the pointer are measured from).
/// </summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0f, 0f, 1f, 1f);
}
