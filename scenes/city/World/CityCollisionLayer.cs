namespace Velmora.Scenes.City;

/// <summary>The collision layer of a static box; its name is the physics layer's name.</summary>
public enum CityCollisionLayer { Ground, Buildings, Props }
