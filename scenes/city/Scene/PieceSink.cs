using Platform;

namespace Velmora.Scenes.City;

/// <summary>
/// Turns finished mesh builders into the city's pieces (one object per block, road or cluster and per
/// layer) under one parent, ready to be merged by ground cell.
/// </summary>
internal sealed class PieceSink
{
    private readonly Material _material;

    public PieceSink(SceneObject parent, Material material)
    {
        Parent = parent;
        _material = material;
    }

    public SceneObject Parent { get; }
    public int Pieces { get; private set; }

    /// <summary>Emits what <paramref name="builder"/> holds as a piece on <paramref name="layer"/>, then empties it.</summary>
    public void Emit(string name, MeshBuilder builder, int layer)
    {
        if (builder.VertexCount == 0) return;
        var piece = new SceneObject(name, Parent.Transform) { Layer = layer };
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.Build(name);
        renderer.Material = _material;
        builder.Clear();
        Pieces++;
    }
}
