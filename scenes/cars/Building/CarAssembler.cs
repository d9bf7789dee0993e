/*
 * Creates one scene object per part, in list order, and hangs it under the root or under a part
 * made earlier. The materials are created once per call and kept on the root's CarModelInfo, from
 * which the renderers take theirs.
 */
using Platform;

namespace Velmora.Scenes;

/// <summary>Puts a copy of a built model under a root object: one child per part, each with its own mesh copy and the car's materials.</summary>
internal static class CarAssembler
{
    public static void Assemble(SceneObject root, CarModel model, Color paint)
    {
        var info = root.AddComponent<CarModelInfo>();
        info.Id = model.Id;
        info.Dimensions = model.Dimensions;
        info.PaintMaterial = CarMaterials.Paint(paint);
        info.GlassMaterial = CarMaterials.Glass();
        info.CrackedGlassMaterial = CarMaterials.CrackedGlass();
        info.WheelMaterial = CarMaterials.Wheel();

        var objects = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var part in model.Parts)
        {
            // A parent has to come before its children in the list, or this lookup throws; a
            // repeated part name throws at the Add below.
            var parent = part.Parent == null ? root.Transform : objects[part.Parent].Transform;
            var obj = new SceneObject(part.Name, parent);
            // The position is relative to the parent chosen above, not to the car.
            obj.Transform.LocalPosition = part.LocalPosition;
            objects.Add(part.Name, obj);

            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = PartMeshes.Copy(part.Mesh);
            renderer.Material = part.Material switch
            {
                PartMaterial.Paint => info.PaintMaterial,
                PartMaterial.Glass => info.GlassMaterial,
                _ => info.WheelMaterial,
            };

            var partInfo = obj.AddComponent<CarPartInfo>();
            partInfo.Kind = part.Kind;
            partInfo.HingeAxis = part.HingeAxis;
            partInfo.HingeAnchor = part.HingeAnchor;
            partInfo.UvRegion = part.UvRegion;
        }
    }
}
