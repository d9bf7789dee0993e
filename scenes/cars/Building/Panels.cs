/*
 * Gives doors, fenders, hood and trunk an inner skin and painted edges, working on whatever faces
 * each part holds when called, including a rear window frame that Greenhouse has put in the trunk.
 */
using Vehicles;

namespace Velmora.Scenes;

/// <summary>Gives the loose panels their thickness once their outer skins are complete, before details are stuck on.</summary>
internal static class Panels
{
    private const float Thickness = 0.03f;

    public static void Thicken(CarGeometry car)
    {
        var card = Tone.Trim(CarColors.Interior);
        var underside = Tone.Trim(CarColors.Well);
        foreach (var name in new[] { CarPartNames.DoorFrontLeft, CarPartNames.DoorRearLeft, CarPartNames.DoorFrontRight, CarPartNames.DoorRearRight })
            Thicken(car[name], card);
        Thicken(car[CarPartNames.FenderLeft], underside);
        Thicken(car[CarPartNames.FenderRight], underside);
        Thicken(car[CarPartNames.Hood], Tone.PaintedEdge);
        Thicken(car[CarPartNames.Trunk], Tone.PaintedEdge);
    }

    /// <summary>
    /// ToArray takes a snapshot, so the outer faces being read stay fixed even if the part gains
    /// faces meanwhile.
    /// </summary>
    private static void Thicken(PartGeometry part, Tone inner) =>
        PanelShell.Thicken(part, part.Faces.ToArray(), Thickness, inner, Tone.PaintedEdge);
}
