/*
 * Turns a car id into a full blueprint by handing it to the matching method of a body style class.
 */
using Velmora.Cars;
namespace Velmora.Scenes;

/// <summary>The blueprint of each model, from the file of its body style.</summary>
internal static class CarBlueprints
{
    /// <summary>
    /// Nothing is cached, so each call runs the style's method again. An id without an arm here
    /// still compiles and fails only when it is asked for, with the exception at the end.
    /// </summary>
    public static CarBlueprint For(CarId id) => id switch
    {
        CarId.VAZ_2106 => SaloonStyle.Vaz2106(),
        CarId.VAZ_2105 => SaloonStyle.Vaz2105(),
        CarId.Mers => SaloonStyle.Mers(),
        CarId.Chaser => SaloonStyle.Chaser(),
        CarId.Priora => SaloonStyle.Priora(),
        CarId.Volga => SaloonStyle.Volga(),
        CarId.VAZ_2108 => HatchbackStyle.Vaz2108(),
        CarId.VAZ_2109 => HatchbackStyle.Vaz2109(),
        CarId.Vaz_2104 => EstateStyle.Vaz2104(),
        CarId.Skyline => CoupeStyle.Skyline(),
        CarId.Busik => MinibusStyle.Busik(),
        CarId.Gazele => VanStyle.Gazele(),
        CarId.Uaz => OffRoadStyle.Uaz(),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "There is no car model with this id."),
    };
}
