namespace Platform;

/// <summary>The live canvases in sort order (ties in the order they became live), lowest first.</summary>
internal static class Canvases
{
    private static readonly List<Canvas> Live = new();

    public static int Count => Live.Count;

    public static Canvas Get(int index) => Live[index];

    public static void Add(Canvas canvas)
    {
        if (Live.Contains(canvas)) return;
        var index = Live.Count;
        while (index > 0 && Live[index - 1].SortOrder > canvas.SortOrder) index--;
        Live.Insert(index, canvas);
    }

    public static void Remove(Canvas canvas) => Live.Remove(canvas);
}
