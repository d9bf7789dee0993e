/*
 * Lofts the car's lower skin from nose to tail and shares its faces among body, doors, fenders,
 * hood and trunk. The constructor picks the stations along Z, computes a section at each and
 * rejects shapes whose parts would collide. Build then joins neighbouring sections with quads,
 * closes both ends and fills the openings left at the wheels with cut side panels and wells. Panel
 * borders and arch edges are themselves stations, so the middle of a band is enough to decide
 * which part owns it and whether it lies in an arch.
 */
using System.Numerics;
using Vehicles;

namespace Velmora.Scenes;

/// <summary>
/// The lower body: a chamfered box lofted through stations along Z and cut into panels. Each station
/// has the same section (rocker, sill, side, rounded shoulder, top), narrowed and lowered towards the
/// rounded ends, so every band between two stations is flat. Side bands belong to fenders, doors or
/// the body by where they lie; wheel arches are cut out of them and lined with dark wells.
/// </summary>
internal sealed class LowerBody
{
    // Bands of the section, counted from the bottom edge up one side: rocker 0, sill 1, side 2, shoulder 3 and on.
    private const int SillBand = 1;
    private const int SideBand = 2;

    private static readonly Tone Underside = Tone.Trim(CarColors.Underside);
    private static readonly Tone Well = Tone.Trim(CarColors.Well);

    private readonly CarGeometry _car;
    private readonly CarShape _s;
    /// <summary>
    /// Station positions in descending order, nose first; _sections holds the matching section at
    /// each index.
    /// </summary>
    private readonly float[] _z;
    private readonly Vector2[][] _sections;
    private readonly float[] _arches;

    private LowerBody(CarGeometry car, CarShape shape)
    {
        _car = car;
        _s = shape;
        // Must be set before Validate, which reads it through InArch.
        _arches = [shape.FrontAxle, shape.RearAxle];
        _z = Stations(shape);
        _sections = new Vector2[_z.Length][];
        for (var i = 0; i < _z.Length; i++) _sections[i] = Section(_z[i]);
        Validate();
    }

    public static void Build(CarGeometry car, CarShape shape) => new LowerBody(car, shape).Build();

    /// <summary>
    /// Index of the top corner, equal in all sections: ShoulderSteps = 2 gives six corners, so Last
    /// is 5 and the bands are 0 to 4.
    /// </summary>
    private int Last => _sections[0].Length - 1;

    private void Build()
    {
        for (var i = 0; i + 1 < _z.Length; i++)
        {
            var zm = (_z[i] + _z[i + 1]) * 0.5f;
            var inArch = InArch(zm);
            for (var side = -1; side <= 1; side += 2)
            for (var j = 0; j < Last; j++)
            {
                // Round a wheel the sill and rocker are left open and the side band is cut by AddArch.
                if (inArch && j <= SideBand) continue;
                var owner = j <= SillBand ? _car[CarPartNames.Body] : _car[_s.SidePanel(zm, side < 0)];
                var mid = (_sections[i][j] + _sections[i][j + 1]) * 0.5f;
                // Only a rough direction: sideways, tilted down for bands below the middle height
                // and up for those above it.
                var outward = new Vector3(side * mid.X, mid.Y - (_s.Bottom + _s.Belt) * 0.5f, 0f);
                owner.AddQuad(P(i, j, side), P(i, j + 1, side), P(i + 1, j + 1, side), P(i + 1, j, side), outward, Tone.Paint);
            }
            // Null between the windscreen and rear window bases, where the cabin stands and the
            // top stays open.
            var top = TopOwner(zm);
            if (top != null)
                _car[top].AddQuad(P(i, Last, -1), P(i, Last, 1), P(i + 1, Last, 1), P(i + 1, Last, -1), Vector3.UnitY, Tone.Paint);
            AddUnderside(i, inArch);
        }
        AddEnds();
        foreach (var axle in _arches)
            for (var side = -1; side <= 1; side += 2) AddArch(axle, side);
    }

    private void AddUnderside(int i, bool inArch)
    {
        // Beside a wheel the floor stops at the well's inner wall, which leaves the well open from
        // below.
        float Half(int station) => inArch ? _s.HalfWidth - _s.WellDepth : _sections[station][0].X;
        var y = _s.Bottom;
        _car[CarPartNames.Body].AddQuad(
            new Vector3(-Half(i), y, _z[i]), new Vector3(Half(i), y, _z[i]),
            new Vector3(Half(i + 1), y, _z[i + 1]), new Vector3(-Half(i + 1), y, _z[i + 1]), -Vector3.UnitY, Underside);
    }

    private void AddEnds()
    {
        var body = _car[CarPartNames.Body];
        body.Add(Cap(0), Vector3.UnitZ, Tone.Paint);
        var rear = Cap(_z.Length - 1);
        var lip = _s.TrunkLipBottom;
        // The two clips use opposite normals and negated offsets, so they share the plane y = lip
        // and the body and trunk pieces meet along it.
        body.Add(Polygons.Clip(rear, -Vector3.UnitY, -lip), -Vector3.UnitZ, Tone.Paint);
        _car[CarPartNames.Trunk].Add(Polygons.Clip(rear, Vector3.UnitY, lip), -Vector3.UnitZ, Tone.Paint);
    }

    private Vector3[] Cap(int station)
    {
        var points = new List<Vector3>();
        // Up the left side and down the right, so the corners form one closed outline.
        for (var j = 0; j <= Last; j++) points.Add(P(station, j, -1));
        for (var j = Last; j >= 0; j--) points.Add(P(station, j, 1));
        return points.ToArray();
    }

    /// <summary>The arch cut out of the side band round one wheel, and the dark well behind it.</summary>
    private void AddArch(float axle, int side)
    {
        var chord = _s.ArchHalfChord;
        var arch = ArchShape.Outline(_s, axle);
        var outer = new List<Vector2> { new(axle + chord, _s.Sill), new(axle + chord, SideTop(axle + chord)) };
        // Stations inside the arch become corners of the outer edge too, so it follows the same
        // bends as the shoulder band above. _z runs front to rear, which keeps the outline in
        // order, and the small margin leaves out the two ends added separately.
        foreach (var z in _z)
            if (z < axle + chord - 1e-4f && z > axle - chord + 1e-4f) outer.Add(new Vector2(z, SideTop(z)));
        outer.Add(new Vector2(axle - chord, SideTop(axle - chord)));
        outer.Add(new Vector2(axle - chord, _s.Sill));

        // The whole cut-out goes to the one panel found at the axle, which is why Validate refuses
        // door edges inside an arch.
        var panel = _car[_s.SidePanel(axle, side < 0)];
        var x = side * _s.HalfWidth;
        var center = new Vector2(axle, _s.ArchCenterY);
        foreach (var (a, b, c) in ArchSectors.Cut(arch, outer, center))
            panel.AddTriangle(Lift(a, x), Lift(b, x), Lift(c, x), new Vector3(side, 0f, 0f), Tone.Paint);

        // The well's outline extends the arch down to the car's bottom at both ends. It is swept
        // inwards from the side to form the lining, then filled as one wall at the inner end.
        var well = new List<Vector2> { new(axle + chord, _s.Bottom) };
        well.AddRange(arch);
        well.Add(new Vector2(axle - chord, _s.Bottom));
        var inner = side * (_s.HalfWidth - _s.WellDepth);
        var body = _car[CarPartNames.Body];
        for (var k = 0; k + 1 < well.Count; k++)
        {
            var mid = (well[k] + well[k + 1]) * 0.5f;
            var toCenter = new Vector3(0f, center.Y - mid.Y, center.X - mid.X);
            body.AddQuad(Lift(well[k], x), Lift(well[k + 1], x), Lift(well[k + 1], inner), Lift(well[k], inner), toCenter, Well);
        }
        var wall = new Vector3[well.Count];
        for (var k = 0; k < well.Count; k++) wall[k] = Lift(well[k], inner);
        body.Add(wall, new Vector3(side, 0f, 0f), Well);
    }

    /// <summary>
    /// The 2D points hold Z in X and height in Y.
    /// </summary>
    private static Vector3 Lift(Vector2 zy, float x) => new(x, zy.Y, zy.X);

    private Vector3 P(int station, int j, int side)
    {
        var p = _sections[station][j];
        return new Vector3(side * p.X, p.Y, _z[station]);
    }

    /// <summary>
    /// Leaves out the drop that Section takes from EndCut, so it matches the section corners only
    /// where that drop is zero; Validate keeps arches out of the rounded ends.
    /// </summary>
    private float SideTop(float z) => _s.TopAt(z) - _s.Shoulder;

    /// <summary>
    /// The comparison is strict, so a door edge exactly on the arch's end is allowed: with axle
    /// 1.25 and half chord 0.5, 1.75 is outside and 1.5 inside.
    /// </summary>
    private bool InArch(float z)
    {
        foreach (var axle in _arches)
            if (MathF.Abs(z - axle) < _s.ArchHalfChord) return true;
        return false;
    }

    private string? TopOwner(float z)
    {
        if (z > _s.WindscreenBase) return CarPartNames.Hood;
        return z < _s.RearWindowBase ? CarPartNames.Trunk : null;
    }

    /// <summary>Half-width and height of each section corner at a station (left side, x given as a distance from the middle).</summary>
    private Vector2[] Section(float z)
    {
        var (inset, drop) = _s.EndCut(z);
        var hw = _s.HalfWidth - inset;
        var top = _s.TopAt(z) - drop;
        var sh = _s.Shoulder;
        var points = new List<Vector2>
        {
            new(hw - _s.Rocker, _s.Bottom),
            new(hw, _s.Bottom + _s.Rocker),
            new(hw, _s.Sill),
        };
        // A quarter circle from the side (m = 0, at top − sh) to the top (hw − sh inwards). With
        // sh = 0.08 and two steps, the middle corner lies about 0.023 in and 0.023 down.
        // ShoulderSteps must be at least 1, as zero would give NaN.
        for (var m = 0; m <= _s.ShoulderSteps; m++)
        {
            var a = MathF.PI * 0.5f * m / _s.ShoulderSteps;
            points.Add(new Vector2(hw - sh * (1f - MathF.Cos(a)), top - sh + sh * MathF.Sin(a)));
        }
        return points.ToArray();
    }

    private static float[] Stations(CarShape s)
    {
        var z = new List<float> { s.DoorFront, s.DoorSplit, s.WindscreenBase, s.RearWindowBase };
        if (s.FourDoors) z.Add(s.DoorRear);
        foreach (var axle in new[] { s.FrontAxle, s.RearAxle })
        {
            z.Add(axle + s.ArchHalfChord);
            z.Add(axle - s.ArchHalfChord);
        }
        // Sine spacing crowds stations towards the tips, where the rounding turns fastest: two
        // steps give 0, 0.71 and 1 of the radius. EndSteps must also be at least 1.
        for (var k = 0; k <= s.EndSteps; k++)
        {
            var a = MathF.PI * 0.5f * k / s.EndSteps;
            z.Add(s.Nose - s.NoseRound + s.NoseRound * MathF.Sin(a));
            z.Add(s.Tail + s.TailRound - s.TailRound * MathF.Sin(a));
        }
        z.Sort((a, b) => b.CompareTo(a));
        var unique = new List<float>();
        // Drops positions within 0.001 of the last one kept, since coinciding edges would produce
        // sliver bands.
        foreach (var v in z)
            if (unique.Count == 0 || unique[^1] - v > 1e-3f) unique.Add(v);
        return unique.ToArray();
    }

    private void Validate()
    {
        var chord = _s.ArchHalfChord;
        if (_s.FrontAxle + chord > _s.Nose - _s.NoseRound || _s.RearAxle - chord < _s.Tail + _s.TailRound)
            throw new InvalidOperationException("A wheel arch reaches into the rounded end of the body.");
        // Without four doors DoorSplit is simply tested twice.
        foreach (var edge in new[] { _s.DoorFront, _s.DoorSplit, _s.FourDoors ? _s.DoorRear : _s.DoorSplit })
            if (InArch(edge))
                throw new InvalidOperationException($"A door edge at z = {edge} cuts through a wheel arch.");
        // Keeps at least 0.02 of side panel between the arch and the shoulder.
        foreach (var axle in _arches)
            if (_s.ArchCenterY + _s.ArchRadius > SideTop(axle) - 0.02f)
                throw new InvalidOperationException($"The wheel arch at z = {axle} rises above the side of the body.");
        // The windscreen base must lie strictly behind the nose rounding, while the rear window
        // base may sit right where the tail rounding starts.
        if (_s.WindscreenBase >= _s.Nose - _s.NoseRound || _s.RearWindowBase <= _s.Tail + _s.TailRound - 1e-3f)
            throw new InvalidOperationException("The cabin reaches into the rounded end of the body.");
    }
}
