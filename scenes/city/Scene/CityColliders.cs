using Platform;

namespace Velmora.Scenes.City;

/// <summary>
/// The city's static collision: one box collider per collision box of the layout, on the physics layer
/// of its kind, grouped under one parent object so the scene stays tidy.
/// </summary>
public static class CityColliders
{
    public static SceneObject Build(CityLayout layout)
    {
        var root = new SceneObject("CityColliders");
        var boxes = layout.CollisionBoxes;
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            var obj = new SceneObject("Collider", root.Transform) { Layer = LayerOf(box.Layer) };
            obj.Transform.SetPositionAndRotation(box.Box.Center, box.Box.Rotation);
            obj.AddComponent<BoxCollider>().Size = box.Box.HalfExtents * 2f;
        }
        return root;
    }

    private static int LayerOf(CityCollisionLayer layer) => layer switch
    {
        CityCollisionLayer.Ground => GameLayers.Ground,
        CityCollisionLayer.Buildings => GameLayers.Buildings,
        _ => GameLayers.Props,
    };
}
