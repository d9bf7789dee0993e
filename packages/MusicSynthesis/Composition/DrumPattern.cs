using MusicSynthesis.Instruments;

namespace MusicSynthesis.Composition;

/// <summary>
/// One bar of drums on a sixteen-step grid, written as a line per drum so a pattern reads like a drum machine:
/// 'X' accent, 'x' normal, 'o' soft, '-' ghost, '.' rest.
/// </summary>
public sealed class DrumPattern
{
    public const int Steps = 16;

    private DrumPattern(IReadOnlyList<(int Step, DrumSound Sound, double Velocity)> hits) => Hits = hits;

    public IReadOnlyList<(int Step, DrumSound Sound, double Velocity)> Hits { get; }

    public static DrumPattern Of(params (DrumSound Sound, string Line)[] lines)
    {
        var hits = new List<(int, DrumSound, double)>();
        foreach (var (sound, line) in lines)
        {
            if (line.Length != Steps) throw new ArgumentException("A drum line has " + Steps + " steps: " + line);
            for (var step = 0; step < Steps; step++)
            {
                var velocity = Velocity(line[step]);
                if (velocity > 0) hits.Add((step, sound, velocity));
            }
        }
        hits.Sort((a, b) => a.Item1 != b.Item1 ? a.Item1.CompareTo(b.Item1) : a.Item2.CompareTo(b.Item2));
        return new DrumPattern(hits);
    }

    private static double Velocity(char mark) => mark switch
    {
        'X' => 1.0,
        'x' => 0.78,
        'o' => 0.55,
        '-' => 0.32,
        '.' => 0,
        _ => throw new ArgumentException("Unknown drum mark '" + mark + "'"),
    };
}
