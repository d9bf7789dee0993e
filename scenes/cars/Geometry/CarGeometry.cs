namespace Velmora.Scenes;

/// <summary>Every part of one car model by object name, in the order they were first touched.</summary>
internal sealed class CarGeometry
{
    private readonly Dictionary<string, PartGeometry> _parts = new(StringComparer.Ordinal);
    private readonly List<PartGeometry> _ordered = new();

    public IReadOnlyList<PartGeometry> Parts => _ordered;

    public PartGeometry this[string name]
    {
        get
        {
            if (_parts.TryGetValue(name, out var part)) return part;
            part = new PartGeometry(name);
            _parts.Add(name, part);
            _ordered.Add(part);
            return part;
        }
    }
}
