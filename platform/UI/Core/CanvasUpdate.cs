namespace Platform;

/// <summary>
/// Ties the canvases to the host's frame: the pointer is handled right after input is read, and every
/// canvas has its draw list built by the end of the frame (during painting in a window, else at the end).
/// </summary>
internal static class CanvasUpdate
{
    private static readonly Action ProcessPointer = EventSystem.Process;
    private static readonly Action BuildAll = BuildUnbuiltCanvases;
    private static readonly HostLocal<Attachment> State = new(static () => new Attachment());

    public static void AttachToHost()
    {
        var attachment = State.Value;
        if (attachment.Attached || GameHost.Current is not { } host) return;
        attachment.Attached = true;
        EventSystem.Reset();
        LayoutRebuilder.Reset();
        host.AddHook(FrameStage.AfterInput, ProcessPointer);
        host.AddHook(FrameStage.EndOfFrame, BuildAll);
    }

    /// <summary>Places the canvas on the screen, notices layout changes and rebuilds the layouts marked dirty.</summary>
    public static void Prepare(Canvas canvas)
    {
        canvas.RootCanvas.SyncRoot();
        CanvasWalk.CheckLayouts(canvas);
        LayoutRebuilder.RebuildQueued();
    }

    public static void PrepareAll()
    {
        for (var i = 0; i < Canvases.Count; i++) Prepare(Canvases.Get(i));
    }

    private static void BuildUnbuiltCanvases()
    {
        for (var i = 0; i < Canvases.Count; i++) Canvases.Get(i).EnsureBuilt();
    }

    private sealed class Attachment
    {
        public bool Attached;
    }
}
