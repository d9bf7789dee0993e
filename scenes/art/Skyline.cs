namespace Velmora.Scenes;

/// <summary>
/// A city silhouette: a far row of towers, a near row of blocks and a few lit windows, laid out once
/// from a fixed seed in fractions of the width and height (y up from the bottom).
/// </summary>
internal sealed class Skyline
{
    public readonly record struct Building(float Left, float Width, float Height);
    public readonly record struct LitWindow(float Left, float Bottom);

    public Skyline(int seed)
    {
        var random = new Random(seed);
        Far = Row(random, 0.025f, 0.05f, 0.11f, 0.25f);
        Near = Row(random, 0.04f, 0.08f, 0.06f, 0.17f);
        Windows = LitWindows(random, Near);
    }

    public Building[] Far { get; }
    public Building[] Near { get; }
    public LitWindow[] Windows { get; }

    private static Building[] Row(Random random, float minWidth, float maxWidth, float minHeight, float maxHeight)
    {
        var row = new List<Building>();
        for (var x = -0.01f; x < 1f;)
        {
            var w = Between(random, minWidth, maxWidth);
            row.Add(new Building(x, w, Between(random, minHeight, maxHeight)));
            x += w + (random.NextDouble() < 0.3 ? Between(random, 0.004f, 0.012f) : 0f);
        }
        return row.ToArray();
    }

    /// <summary>Windows on a regular grid of each near block, about one in six of them lit.</summary>
    private static LitWindow[] LitWindows(Random random, Building[] blocks)
    {
        var windows = new List<LitWindow>();
        foreach (var b in blocks)
            for (var column = b.Left + 0.008f; column < b.Left + b.Width - 0.008f; column += 0.011f)
                for (var floor = 0.02f; floor < b.Height - 0.02f; floor += 0.03f)
                    if (random.NextDouble() < 0.16) windows.Add(new LitWindow(column, floor));
        return windows.ToArray();
    }

    private static float Between(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
