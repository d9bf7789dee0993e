/*
 * Builds the cabin's painted frame, pillars, roof and glass from the car's shape and blueprint.
 * The constructor fixes three heights and the half-width at each; the front and rear Z at a height
 * come from the shape's windscreen and rear window lines. Screens, sides and roof collect their
 * faces in the shared _frame, which Build copies into the body and thickens only once they are all
 * there. Glass goes straight to its own parts, and the rear screen's frame goes to the trunk
 * unless the car has a notch rear.
 */
using System.Numerics;
using Vehicles;

namespace Velmora.Scenes;

/// <summary>
/// The cabin above the belt: a tapered box whose front and rear faces follow the windscreen and the
/// rear window, with a chamfer along the roof's sides. Its faces are cut into pillars and windows; the
/// glass sits a little inside the frame, and the frame gets an inner skin so it looks solid from within.
/// </summary>
internal sealed class Greenhouse
{
    private const float GlassRecess = 0.012f;
    private const float FrameThickness = 0.03f;

    private static readonly Tone Headliner = Tone.Trim(CarColors.Headliner);
    private static readonly Tone Seal = Tone.Trim(CarColors.Seal);
    private static readonly Tone BlackPillar = Tone.Trim(CarColors.BlackPlastic);

    private readonly CarGeometry _car;
    private readonly CarBlueprint _bp;
    private readonly CarShape _s;
    private readonly PartGeometry _frame = new("cabin frame");
    /// <summary>
    /// Heights rise from the belt (_y0) through the start of the roof chamfer (_y1) to the roof
    /// (_y2); _x0, _x1 and _x2 are the cabin's half-widths at those heights.
    /// </summary>
    private readonly float _y0, _y1, _y2, _x0, _x1, _x2;

    private Greenhouse(CarGeometry car, CarBlueprint blueprint)
    {
        _car = car;
        _bp = blueprint;
        _s = blueprint.Shape;
        _y0 = _s.Belt;
        _y1 = _s.Roof - _s.RoofChamfer;
        _y2 = _s.Roof;
        _x0 = _s.HalfWidth - _s.Shoulder;
        _x1 = _x0 - _s.Tumblehome;
        _x2 = _x1 - _s.RoofChamfer;
    }

    public static void Build(CarGeometry car, CarBlueprint blueprint) => new Greenhouse(car, blueprint).Build();

    private void Build()
    {
        AddScreen(front: true);
        AddScreen(front: false);
        for (var side = -1; side <= 1; side += 2)
        {
            AddSide(side);
            _frame.AddQuad(new Vector3(side * _x1, _y1, Front(_y1)), new Vector3(side * _x1, _y1, Rear(_y1)),
                new Vector3(side * _x2, _y2, Rear(_y2)), new Vector3(side * _x2, _y2, Front(_y2)), new Vector3(side, 1f, 0f), Tone.Paint);
        }
        _frame.AddQuad(new Vector3(-_x2, _y2, Front(_y2)), new Vector3(_x2, _y2, Front(_y2)),
            new Vector3(_x2, _y2, Rear(_y2)), new Vector3(-_x2, _y2, Rear(_y2)), Vector3.UnitY, Tone.Paint);

        var body = _car[CarPartNames.Body];
        // Collecting in _frame first lets the thickening take the cabin's faces alone; passing the
        // body's own faces would include whatever other builders had already put there.
        body.AddRange(_frame.Faces);
        PanelShell.Thicken(body, _frame.Faces, FrameThickness, Headliner, Seal);
    }

    /// <summary>Z of the windscreen line and of the rear window line at height y.</summary>
    private float Front(float y) => _s.WindscreenAt(y);

    private float Rear(float y) => _s.RearWindowAt(y);

    private void AddScreen(bool front)
    {
        Func<float, float> z = front ? Front : Rear;
        var outward = new Vector3(0f, 0.3f, front ? 1f : -1f);
        // A rear frame owned by the trunk never enters _frame, so it is not thickened in Build;
        // Panels.Thicken covers it if that runs after this class.
        var owner = front || _s.Rear == RearStyle.Notch ? _frame : _car[CarPartNames.Trunk];
        var (frame, opening) = ScreenFrame.Cut(
            new Vector3(-_x0, _y0, z(_y0)), new Vector3(_x0, _y0, z(_y0)),
            new Vector3(_x1, _y1, z(_y1)), new Vector3(-_x1, _y1, z(_y1)), front ? _bp.Windscreen : _bp.RearScreen);
        foreach (var piece in frame) owner.Add(piece, outward, Tone.Paint);
        owner.AddQuad(new Vector3(-_x1, _y1, z(_y1)), new Vector3(_x1, _y1, z(_y1)),
            new Vector3(_x2, _y2, z(_y2)), new Vector3(-_x2, _y2, z(_y2)), outward, Tone.Paint);
        AddGlass(front ? CarPartNames.GlassFront : CarPartNames.GlassBack, opening, outward);
    }

    /// <summary>One cabin side, laid out in (z, y) on its tilted plane and lifted onto it.</summary>
    private void AddSide(int side)
    {
        var w = _bp.Windows;
        var ya = _y0 + w.SillInset;
        var yb = _y1 - w.TopInset;
        // X runs linearly from _x0 at the belt to _x1 at the chamfer, so a point halfway up lies
        // at their mean. This needs _y1 to differ from _y0.
        Vector3 Lift(float z, float y) => new(side * (_x0 + (_x1 - _x0) * (y - _y0) / (_y1 - _y0)), y, z);
        var outward = new Vector3(side, 0f, 0f);
        void Piece(Tone tone, params (float Z, float Y)[] corners)
        {
            var points = new Vector3[corners.Length];
            for (var i = 0; i < corners.Length; i++) points[i] = Lift(corners[i].Z, corners[i].Y);
            _frame.Add(points, outward, tone);
        }

        Piece(Tone.Paint, (Front(_y0), _y0), (Rear(_y0), _y0), (Rear(ya), ya), (Front(ya), ya));
        Piece(Tone.Paint, (Front(yb), yb), (Rear(yb), yb), (Rear(_y1), _y1), (Front(_y1), _y1));

        // Boundaries between pillars and windows, front to rear: each window lies between boundary 2k and 2k + 1.
        var edges = new List<Func<float, float>> { y => Front(y), y => Front(y) - w.APillar };
        foreach (var p in w.Pillars)
        {
            var pillar = p;
            float Center(float y) => pillar.BottomZ + (pillar.TopZ - pillar.BottomZ) * (y - ya) / (yb - ya);
            edges.Add(y => Center(y) + pillar.Width * 0.5f);
            edges.Add(y => Center(y) - pillar.Width * 0.5f);
        }
        edges.Add(y => Rear(y) + w.CPillar);
        edges.Add(y => Rear(y));

        // Pillars fill the spans from boundary k to k + 1 for even k. One middle pillar gives six
        // boundaries and pillars at k = 0, 2 and 4, of which only k = 2 can be black.
        for (var k = 0; k + 1 < edges.Count; k += 2)
        {
            var tone = k == 0 || k + 2 == edges.Count || !w.BlackMiddlePillars ? Tone.Paint : BlackPillar;
            Piece(tone, (edges[k](ya), ya), (edges[k + 1](ya), ya), (edges[k + 1](yb), yb), (edges[k](yb), yb));
        }
        // Windows fill the spans between pillars, so window 0 uses boundaries 1 and 2, and window
        // 1 uses 3 and 4. There is room for one more pane than there are middle pillars; a longer
        // Glass list would index past the end of edges.
        for (var window = 0; window < w.Glass.Count; window++)
        {
            var front = edges[2 * window + 1];
            var rear = edges[2 * window + 2];
            var opening = new[] { Lift(front(ya), ya), Lift(rear(ya), ya), Lift(rear(yb), yb), Lift(front(yb), yb) };
            AddGlass(CarPartNames.SideGlass(w.Glass[window], side < 0), opening, outward);
        }
    }

    private void AddGlass(string name, Vector3[] opening, Vector3 outward)
    {
        // The true normal of the tilted opening comes from its first three corners, and its sign
        // depends on their winding. The rough outward direction settles the sign, so the recess
        // always moves the pane into the cabin.
        var normal = Vector3.Normalize(Vector3.Cross(opening[1] - opening[0], opening[2] - opening[0]));
        if (Vector3.Dot(normal, outward) < 0f) normal = -normal;
        var pane = new Vector3[opening.Length];
        for (var i = 0; i < opening.Length; i++) pane[i] = opening[i] - normal * GlassRecess;
        _car[name].Add(pane, outward, Tone.Trim(Platform.Color.White));
    }
}
