namespace Velmora.Scenes;

/// <summary>What the trunk lid is: a boot lid behind the rear window, or a tailgate that carries the rear window.</summary>
internal enum RearStyle
{
    /// <summary>Three boxes: the lid covers the deck behind a fixed rear window.</summary>
    Notch,

    /// <summary>The lid hinges at the roof and carries the rear window (hatchbacks, estates, vans, buses).</summary>
    Tailgate,
}
