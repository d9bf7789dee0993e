namespace Platform;

/// <summary>
/// The commands a canvas drew this frame, in order. The buffer only grows, so a steady interface
/// fills it again every frame without allocating. Commands that fall wholly outside the current clip
/// are dropped as they are added.
/// </summary>
public sealed class CanvasDrawList
{
    private DrawCommand[] _commands = new DrawCommand[64];
    private Rect[] _clips = new Rect[8];
    private int _clipDepth;

    public int Count { get; private set; }

    public ref readonly DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _commands[index];
        }
    }

    /// <summary>The clip in force for the next command, or null when nothing clips.</summary>
    public Rect? CurrentClip => _clipDepth == 0 ? null : _clips[_clipDepth - 1];

    public void Clear()
    {
        Array.Clear(_commands, 0, Count);
        Count = 0;
        _clipDepth = 0;
    }

    /// <summary>Adds a command unless its box lies wholly outside the current clip.</summary>
    public void Add(in DrawCommand command)
    {
        if (_clipDepth > 0 && command.Rotation == 0f && !Visible(command)) return;
        Append(command);
    }

    /// <summary>Clips what follows to <paramref name="windowRect"/> within the current clip; false when nothing would show.</summary>
    public bool PushClip(Rect windowRect)
    {
        var clip = _clipDepth == 0 ? windowRect : _clips[_clipDepth - 1].Intersect(windowRect);
        if (clip.Width <= 0 || clip.Height <= 0) return false;
        if (_clipDepth == _clips.Length) Array.Resize(ref _clips, _clips.Length * 2);
        _clips[_clipDepth++] = clip;
        Append(new DrawCommand { Kind = DrawCommandKind.PushClip, Clip = clip, Position = clip.Position, Size = clip.Size });
        return true;
    }

    public void PopClip()
    {
        if (_clipDepth == 0) throw new InvalidOperationException("There is no clip to pop.");
        _clipDepth--;
        Append(new DrawCommand { Kind = DrawCommandKind.PopClip });
    }

    private bool Visible(in DrawCommand command)
    {
        var clip = _clips[_clipDepth - 1];
        return command.Position.X < clip.XMax && command.Position.X + command.Size.X > clip.X
               && command.Position.Y < clip.YMax && command.Position.Y + command.Size.Y > clip.Y;
    }

    private void Append(in DrawCommand command)
    {
        if (Count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        _commands[Count++] = command;
    }
}
