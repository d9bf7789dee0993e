namespace Velmora.Scenes;

/// <summary>
/// How a cabin side is cut into windows: the A and C pillars along the cabin's front and rear edges,
/// the pillars between, and which glass each window belongs to ("F" front, "R" rear).
/// </summary>
internal sealed record SideWindows
{
    public float APillar { get; init; } = 0.07f;
    public float CPillar { get; init; } = 0.14f;
    public float SillInset { get; init; } = 0.03f;
    public float TopInset { get; init; } = 0.04f;
    public IReadOnlyList<Pillar> Pillars { get; init; } = [new(-0.28f, -0.3f, 0.09f)];
    public IReadOnlyList<char> Glass { get; init; } = ['F', 'R'];

    /// <summary>The rear side glass rides on the rear door; otherwise it stays in the body when the rear panel swings.</summary>
    public bool RearGlassInDoor { get; init; } = true;

    /// <summary>Tone of the pillars between windows (black on some modern cars).</summary>
    public bool BlackMiddlePillars { get; init; }
}
