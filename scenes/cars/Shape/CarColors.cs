/*
 * Holds the fixed colours that the car styles pass to trims, lamps, grilles and wheels, as red,
 * green and blue from 0 to 1, so a change to one value reaches each model that names it.
 */
using Platform;

namespace Velmora.Scenes;

/// <summary>The shared colours of the car set, so every model's chrome, rubber and lamps match.</summary>
internal static class CarColors
{
    /// <summary>
    /// WheelLook.Steel takes its hub from here and its rim from SteelRim, so both also colour the
    /// wheels of blueprints that set no Wheels.
    /// </summary>
    public static readonly Color Chrome = new(0.86f, 0.88f, 0.9f);
    public static readonly Color BlackPlastic = new(0.11f, 0.11f, 0.12f);
    public static readonly Color Rubber = new(0.09f, 0.09f, 0.1f);
    public static readonly Color Tread = new(0.07f, 0.07f, 0.075f);
    public static readonly Color SteelRim = new(0.78f, 0.79f, 0.8f);
    public static readonly Color Interior = new(0.16f, 0.155f, 0.15f);
    public static readonly Color Seat = new(0.25f, 0.22f, 0.2f);
    public static readonly Color Headliner = new(0.4f, 0.39f, 0.37f);
    /// <summary>
    /// Also fills the coupe's front intakes, not only wheel wells.
    /// </summary>
    public static readonly Color Well = new(0.06f, 0.06f, 0.065f);
    public static readonly Color Underside = new(0.13f, 0.13f, 0.14f);
    public static readonly Color Engine = new(0.3f, 0.31f, 0.33f);
    public static readonly Color Seal = new(0.05f, 0.05f, 0.06f);
    public static readonly Color HeadLamp = new(1f, 0.97f, 0.86f);
    public static readonly Color Amber = new(1f, 0.6f, 0.12f);
    public static readonly Color TailRed = new(0.86f, 0.07f, 0.06f);
    public static readonly Color Reverse = new(0.95f, 0.95f, 0.95f);
    public static readonly Color Plate = new(0.93f, 0.93f, 0.9f);
    public static readonly Color PlateRim = new(0.08f, 0.08f, 0.1f);
}
