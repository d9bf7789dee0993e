/*
 * Names the kinds of landmark that LandmarkPlanner places.
 */
namespace Velmora.Scenes.City;

public enum LandmarkKind { TvTower, Stadium, ClockTower, HarbourCrane, CargoShip }
