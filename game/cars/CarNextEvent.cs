namespace Velmora.Cars;

/// <summary>Previews the next car of the catalogue.</summary>
public struct CarNextEvent;
