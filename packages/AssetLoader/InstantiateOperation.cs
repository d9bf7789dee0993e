using Platform;

namespace AssetLoader;

/// <summary>An on-demand instantiation in progress; it completes on a later frame with the new object, or with none.</summary>
public sealed class InstantiateOperation
{
    public bool IsDone { get; private set; }
    public SceneObject? Result { get; private set; }

    /// <summary>Raised once when done; a handler added after completion runs at once.</summary>
    public event Action<InstantiateOperation>? Completed
    {
        add
        {
            if (IsDone) value?.Invoke(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    private Action<InstantiateOperation>? _completed;

    internal void Finish(SceneObject? result)
    {
        Result = result;
        IsDone = true;
        _completed?.Invoke(this);
        _completed = null;
    }
}
