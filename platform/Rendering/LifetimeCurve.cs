namespace Platform;

/// <summary>A factor that runs straight from <see cref="Start"/> at birth to <see cref="End"/> at death.</summary>
public readonly record struct LifetimeCurve(float Start, float End)
{
    public static readonly LifetimeCurve Constant = new(1f, 1f);

    public float Evaluate(float t) => Start + (End - Start) * t;
}

/// <summary>A colour factor that blends from <see cref="Start"/> at birth to <see cref="End"/> at death.</summary>
public readonly record struct LifetimeGradient(Color Start, Color End)
{
    public static readonly LifetimeGradient Constant = new(Color.White, Color.White);

    public Color Evaluate(float t) => Color.Lerp(Start, End, t);
}
