namespace Velmora.Scenes;

/// <summary>The blueprint of each model, from the file of its body style.</summary>
internal static class CarBlueprints
{
    public static CarBlueprint For(CarModelId id) => id switch
    {
        CarModelId.VAZ_2106 => SaloonStyle.Vaz2106(),
        CarModelId.VAZ_2105 => SaloonStyle.Vaz2105(),
        CarModelId.Mers => SaloonStyle.Mers(),
        CarModelId.Chaser => SaloonStyle.Chaser(),
        CarModelId.Priora => SaloonStyle.Priora(),
        CarModelId.Volga => SaloonStyle.Volga(),
        CarModelId.VAZ_2108 => HatchbackStyle.Vaz2108(),
        CarModelId.VAZ_2109 => HatchbackStyle.Vaz2109(),
        CarModelId.Vaz_2104 => EstateStyle.Vaz2104(),
        CarModelId.Skyline => CoupeStyle.Skyline(),
        CarModelId.Busik => MinibusStyle.Busik(),
        CarModelId.Gazele => VanStyle.Gazele(),
        CarModelId.Uaz => OffRoadStyle.Uaz(),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "There is no car model with this id."),
    };
}
