namespace Velmora.Cars;

/// <summary>Previews the previous car of the catalogue.</summary>
public struct CarsPreviousEvent;
