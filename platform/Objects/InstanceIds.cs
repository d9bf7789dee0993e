namespace Platform;

/// <summary>Hands out the process-wide identities of scene objects, components and templates.</summary>
public static class InstanceIds
{
    private static int _last;

    public static int Next() => ++_last;
}
