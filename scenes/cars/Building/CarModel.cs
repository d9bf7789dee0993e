using Velmora.Cars;
using Platform;

namespace Velmora.Scenes;

/// <summary>A built model, kept once per id; each copy in the scene gets its own meshes and materials from it.</summary>
internal sealed record CarModel(CarId Id, Color DefaultPaint, CarDimensions Dimensions, IReadOnlyList<PartModel> Parts);
