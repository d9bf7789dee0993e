namespace Velmora.Scenes.City;

public enum BuildingStyle
{
    /// <summary>A glass high-rise.</summary>
    Tower,
    /// <summary>A mid-rise office with bands of windows.</summary>
    Office,
    /// <summary>Flats with rows of windows.</summary>
    Apartment,
    /// <summary>A house with a pitched roof.</summary>
    House,
    /// <summary>A low building with a shop front and an awning; every delivery place is one.</summary>
    Shop,
    /// <summary>A wide low shed with big doors.</summary>
    Warehouse,
    /// <summary>The delivery company's depot by the start point.</summary>
    Depot,
}
