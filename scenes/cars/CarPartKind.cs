namespace Velmora.Scenes;

/// <summary>What a part of a car model is, for the code that equips it with physics and damage.</summary>
public enum CarPartKind
{
    Body,
    Hood,
    Trunk,
    Door,
    Fender,
    Bumper,
    Glass,
    Wheel,
}
