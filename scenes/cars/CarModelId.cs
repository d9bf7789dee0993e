namespace Velmora.Scenes;

/// <summary>The car models, numbered like the cars of the catalogue they are drawn for.</summary>
public enum CarModelId
{
    VAZ_2106 = 1,
    VAZ_2108 = 2,
    Mers = 3,
    Busik = 4,
    Chaser = 5,
    VAZ_2109 = 6,
    VAZ_2105 = 7,
    Priora = 8,
    Skyline = 9,
    Gazele = 10,
    Uaz = 11,
    Volga = 12,
    Vaz_2104 = 13,
}
