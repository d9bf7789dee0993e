namespace MusicSynthesis.Composition;

/// <summary>
/// Lays out the form: an intro, the theme, then bridge-and-theme (or, in long action tracks, breakdown-and-theme)
/// pairs until the target length is reached, then the ending. The tune always returns to the theme before it ends.
/// </summary>
internal static class ArrangementPlanner
{
    private const int IntroBars = 4;
    private const int PhraseBars = 8;
    private const int BreakdownBars = 4;
    private const int OutroBars = 4;

    public static Arrangement Plan(StyleProfile profile, double tempo, HarmonyChoice harmony, int[] theme, int[] bridge,
        EndingKind ending, double tailSeconds, double targetSeconds)
    {
        var secondsPerBar = Arrangement.BeatsPerBar * 60 / tempo;
        var sections = new List<Section>();
        var themes = 0;
        var bridges = 0;
        Add(sections, SectionKind.Intro, 0, Repeat(theme, IntroBars));
        Add(sections, SectionKind.Theme, themes++, Repeat(theme, PhraseBars));
        for (var pair = 0; (NextBar(sections) + OutroBars) * secondsPerBar + tailSeconds < targetSeconds; pair++)
        {
            if (profile.UsesBreakdown && pair % 2 == 1)
                Add(sections, SectionKind.Breakdown, 0, Repeat(theme, BreakdownBars));
            else
                Add(sections, SectionKind.Bridge, bridges++, HalfCadence(Repeat(bridge, PhraseBars), harmony.CadenceRoot));
            Add(sections, SectionKind.Theme, themes++, Repeat(theme, PhraseBars));
        }
        var outro = ending == EndingKind.FadeOut
            ? Repeat(theme, OutroBars)
            : [theme[0], theme[1], harmony.CadenceRoot, 0];
        Add(sections, SectionKind.Outro, 0, outro);
        return new Arrangement(sections, ending);
    }

    private static void Add(List<Section> sections, SectionKind kind, int variation, int[] roots) =>
        sections.Add(new Section(kind, NextBar(sections), variation, roots.Select(root => new Chord(root)).ToArray()));

    private static int NextBar(List<Section> sections) => sections.Count == 0 ? 0 : sections[^1].EndBar;

    private static int[] Repeat(int[] progression, int bars) =>
        Enumerable.Range(0, bars).Select(bar => progression[bar % progression.Length]).ToArray();

    /// <summary>Ends a bridge on the chord that leads home, so the theme's return sounds like arriving.</summary>
    private static int[] HalfCadence(int[] roots, int cadenceRoot)
    {
        roots[^1] = cadenceRoot;
        return roots;
    }
}
