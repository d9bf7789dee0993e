namespace Velmora.Scenes.City;

/// <summary>A static collision box of the city and the layer it belongs to.</summary>
public readonly record struct CollisionBox(OrientedBox Box, CityCollisionLayer Layer)
{
    /// <summary>"Ground", "Buildings" or "Props".</summary>
    public string LayerName => Layer.ToString();
}
