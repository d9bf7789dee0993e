using System.Collections;
using Orvane;

namespace Velmora;

/// <summary>
/// A starter whose systems come from a table of batches: each batch is added in one frame, in the
/// order given, one frame after the previous one. The tables are the scenes' system order.
/// </summary>
public abstract class SceneStarter : Starter
{
    /// <summary>The scene's system batches, in order; the first is added in the frame the systems phase begins.</summary>
    protected abstract Func<object>[][] SystemBatches { get; }

    /// <summary>The framework's managers, then the music player in the frame of the last one.</summary>
    protected override IEnumerator InitManagers()
    {
        yield return base.InitManagers();
        Core!.Add(new MusicPlayer());
    }

    protected override IEnumerator InitSystems()
    {
        yield return base.InitSystems();
        var batches = SystemBatches;
        for (var i = 0; i < batches.Length; i++)
        {
            foreach (var create in batches[i]) Core!.Add(create());
            if (i < batches.Length - 1) yield return null;
        }
    }
}
