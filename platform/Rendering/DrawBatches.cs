namespace Platform;

/// <summary>
/// The batches of one mesh part or material, one for each host that draws it (and each material, where that
/// matters). Parts and materials may be shared by hosts on several threads while a batch is filled by one collector
/// at a time, so each host gathers into its own. The array is replaced, never changed in place, so finding needs no
/// lock; the batches of hosts that have ended are dropped whenever one is added.
/// </summary>
internal static class DrawBatches
{
    private static readonly Lock Adding = new();

    /// <summary>The owner's batch, of <paramref name="material"/> when one is given, else of any material; null when there is none yet.</summary>
    public static DrawBatch? Find(DrawBatch[] batches, HostState owner, Material? material)
    {
        for (var i = 0; i < batches.Length; i++)
        {
            var batch = batches[i];
            if (batch.Owner == owner && (material == null || batch.Material == material)) return batch;
        }
        return null;
    }

    public static DrawBatch Add(ref DrawBatch[] batches, DrawBatch batch)
    {
        lock (Adding)
        {
            var old = batches;
            var kept = new List<DrawBatch>(old.Length + 1);
            for (var i = 0; i < old.Length; i++)
                if (!old[i].Owner.IsEnded) kept.Add(old[i]);
            kept.Add(batch);
            Volatile.Write(ref batches, kept.ToArray());
        }
        return batch;
    }
}
