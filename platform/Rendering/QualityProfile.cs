namespace Platform;

/// <summary>
/// What each quality level draws. Changes of <see cref="QualitySettings.Level"/> take effect on the next
/// frame for the draw distance, shadows and particle density. Anti-aliasing is a property of the
/// window's framebuffer: its samples are requested once when the window opens and stay for the run.
/// </summary>
public sealed record QualityProfile(float DrawDistance, bool Shadows, int AntiAliasingSamples, float ParticleDensity)
{
    public static IReadOnlyList<QualityProfile> Levels { get; } =
    [
        new(180f, false, 0, 0.35f),
        new(260f, false, 2, 0.5f),
        new(360f, false, 4, 0.7f),
        new(480f, false, 4, 0.85f),
        new(650f, true, 4, 1f),
    ];

    public static QualityProfile Current => Levels[Math.Clamp(QualitySettings.Level, 0, Levels.Count - 1)];
}
