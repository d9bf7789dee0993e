namespace Platform;

/// <summary>The live canvases in sort order (ties in the order they became live), lowest first.</summary>
internal static class Canvases
{
    private static readonly HostLocal<List<Canvas>> State = new(static () => new List<Canvas>());

    public static int Count => State.Value.Count;

    public static Canvas Get(int index) => State.Value[index];

    public static void Add(Canvas canvas)
    {
        var live = State.Value;
        if (live.Contains(canvas)) return;
        var index = live.Count;
        while (index > 0 && live[index - 1].SortOrder > canvas.SortOrder) index--;
        live.Insert(index, canvas);
    }

    public static void Remove(Canvas canvas) => State.Value.Remove(canvas);
}
