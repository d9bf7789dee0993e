using Platform;

namespace Velmora.Scenes.City;

/// <summary>Frees the GPU copies of the city's meshes when the city goes, so a scene change does not leave them behind.</summary>
public sealed class MeshRelease : Component
{
    private readonly List<Mesh> _meshes = new();

    public void Add(Mesh mesh) => _meshes.Add(mesh);

    protected override void WhenDestroyed()
    {
        foreach (var mesh in _meshes) mesh.Release();
        _meshes.Clear();
    }
}
