/*
 * Decides which lanes may connect and which connections form paths.
 */
namespace Velmora.Scenes.City;

public enum TurnKind { Straight, Left, Right }
