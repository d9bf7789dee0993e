namespace Orvane;

/// <summary>Assets by a small numeric id; the first registration of an id wins.</summary>
public sealed class AssetsLibrary<T> where T : class
{
    private readonly Dictionary<ushort, T> _assets = new();

    public void Register(ushort id, T asset) => _assets.TryAdd(id, asset);

    public T? Get(ushort id) => _assets.GetValueOrDefault(id);
}
