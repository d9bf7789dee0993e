namespace Platform;

/// <summary>Hands out the process-wide identities of scene objects, components and templates.</summary>
public static class InstanceIds
{
    private static int _last;

    // Hosts on several threads draw from the one counter, so an identity is never handed out twice.
    public static int Next() => Interlocked.Increment(ref _last);
}
