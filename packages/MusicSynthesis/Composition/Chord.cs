namespace MusicSynthesis.Composition;

/// <summary>A chord built in thirds on a scale degree of the key: root, third, fifth, and the seventh and ninth above.</summary>
public readonly record struct Chord(int Root)
{
    /// <summary>Degree of the n-th chord tone: 0 root, 1 third, 2 fifth, 3 seventh, 4 ninth.</summary>
    public int Tone(int index) => Root + 2 * index;

    public bool HasTriadTone(int degree) => MusicalKey.Modulo(degree - Root, 7) is 0 or 2 or 4;

    /// <summary>The root, third or fifth nearest to a degree; on a tie the one in the given direction.</summary>
    public int NearestTriadTone(int degree, int tieDirection = 1) => Nearest(degree, tieDirection, [0, 2, 4]);

    /// <summary>The root or third nearest to a degree: the notes a phrase comes to rest on.</summary>
    public int NearestRestingTone(int degree) => Nearest(degree, -1, [0, 2]);

    private int Nearest(int degree, int tieDirection, ReadOnlySpan<int> intervals)
    {
        var direction = tieDirection >= 0 ? 1 : -1;
        for (var distance = 0; distance < 7; distance++)
        {
            if (intervals.Contains(MusicalKey.Modulo(degree + distance * direction - Root, 7))) return degree + distance * direction;
            if (intervals.Contains(MusicalKey.Modulo(degree - distance * direction - Root, 7))) return degree - distance * direction;
        }
        return degree;
    }
}
