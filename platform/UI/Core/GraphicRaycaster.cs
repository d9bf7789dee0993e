namespace Platform;

/// <summary>
/// Lets the pointer reach the graphics of its canvas; a canvas gets one when it is created. Disable it
/// to make one canvas ignore the pointer (<see cref="Input.PointerHitTestingEnabled"/> blocks them all).
/// </summary>
public sealed class GraphicRaycaster : Component
{
}
