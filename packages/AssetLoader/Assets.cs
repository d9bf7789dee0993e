/*
 * Hands back an unfinished operation at once; a routine then resolves the template and finishes
 * that same operation with the new instance.
 */
using System.Collections;
using Platform;

namespace AssetLoader;

/// <summary>Instantiates catalogue templates asynchronously: the work happens on the next frame, on the main thread.</summary>
public static class Assets
{
    public static InstantiateOperation InstantiateAsync(AssetReference reference, Transform? parent = null)
    {
        var operation = new InstantiateOperation();
        Routines.Start(Instantiate(reference, parent, operation));
        return operation;
    }

    private static IEnumerator Instantiate(AssetReference reference, Transform? parent, InstantiateOperation operation)
    {
        yield return null;
        var template = AssetCatalog.Resolve(reference);
        if (template == null) Log.Warning("No asset is registered under '" + reference + "'.");
        // An unknown key still finishes the operation, with a null result, so code waiting on
        // Completed or IsDone is not left hanging.
        operation.Finish(template?.Instantiate(parent));
    }
}
