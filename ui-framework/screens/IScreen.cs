namespace Orvane.UI;

/// <summary>Anything the UI manager can own: initialised once, active or not.</summary>
public interface IScreen
{
    void Initialize();

    /// <summary>The active flag of the screen's own scene object (not whether its parents are visible).</summary>
    bool IsEnabled { get; }

    /// <summary>Whether the screen is playing its exit: still on screen, but already answered and going.</summary>
    bool IsLeaving { get; }
}
