using System.Numerics;
using Vehicles;

namespace Velmora.Scenes;

/// <summary>
/// What shows through the glass and behind an open panel, all in dark tones: the floor, dashboard,
/// seats and steering wheel, the engine bay under the hood and the luggage space under the lid.
/// </summary>
internal sealed class Interior
{
    private const float Wall = 0.04f;

    private static readonly Tone Trim = Tone.Trim(CarColors.Interior);
    private static readonly Tone Seat = Tone.Trim(CarColors.Seat);
    private static readonly Tone BayTone = Tone.Trim(CarColors.Well);
    private static readonly Tone Engine = Tone.Trim(CarColors.Engine);

    private readonly PartGeometry _body;
    private readonly CarShape _s;
    private readonly int _seatRows;

    private Interior(CarGeometry car, CarShape shape, int seatRows)
    {
        _body = car[CarPartNames.Body];
        _s = shape;
        _seatRows = seatRows;
    }

    public static void Build(CarGeometry car, CarShape shape, int seatRows) => new Interior(car, shape, seatRows).Build();

    private float Floor => _s.Sill - 0.04f;
    private float Inner => _s.HalfWidth - Wall;
    private float BayHalf => _s.HalfWidth - _s.WellDepth;

    /// <summary>Where the cabin's floor ends at the back: the luggage space of a tailgate car is part of it.</summary>
    private float CabinRear => _s.Rear == RearStyle.Tailgate ? _s.Tail + Wall : SeatBack;

    private float SeatBack => MathF.Max(_s.DoorSplit - 0.45f - 0.8f * (_seatRows - 1), _s.RearWindowBase + 0.12f);

    private void Build()
    {
        var front = _s.WindscreenBase;
        Horizontal(-Inner, Inner, CabinRear, front, Floor, Trim);
        AddDashboard();
        AddSeats();
        if (_s.Rear == RearStyle.Notch)
        {
            Horizontal(-Inner, Inner, _s.RearWindowBase, SeatBack, _s.Belt - 0.03f, Trim);
            Across(-Inner, Inner, Floor, _s.Belt, SeatBack, -1f, Trim);
            AddLuggage();
        }
        var rearDoorEdge = _s.FourDoors ? _s.DoorRear : CabinRear;
        for (var side = -1; side <= 1; side += 2)
        {
            if (rearDoorEdge > CabinRear + 0.01f) Lengthwise(side * Inner, Floor, _s.Belt, CabinRear, rearDoorEdge, -side, Trim);
            if (front > _s.DoorFront + 0.01f) Lengthwise(side * Inner, Floor, _s.Belt, _s.DoorFront, front, -side, Trim);
        }
        AddEngineBay();
    }

    private void AddDashboard()
    {
        var top = _s.Belt + 0.06f;
        var z = MathF.Min(_s.WindscreenBase, _s.WindscreenAt(top)) - 0.04f;
        var half = _s.CabinHalfWidth(top) - 0.02f;
        Solids.Box(_body, Frame.At(new Vector3(0f, top - 0.14f, z - 0.2f)), new Vector3(half * 2f, 0.28f, 0.4f), Trim);
        Across(-Inner, Inner, Floor, top - 0.28f, z, -1f, Trim);
        var wheel = Frame.Facing(new Vector3(-_s.SeatOffset, top - 0.02f, z - 0.45f), new Vector3(0f, 0.45f, -1f), Vector3.UnitY);
        const float R = 0.17f, T = 0.022f;
        Lathe.Turn(_body, wheel, [new(R + T, 0f, Seat), new(R - T, T, Seat), new(R - T, -T, Seat), new(R + T, 0f, Seat)], 8);
    }

    private void AddSeats()
    {
        var frontRow = _s.DoorSplit + 0.32f;
        for (var side = -1; side <= 1; side += 2) AddSeat(side * _s.SeatOffset, _s.SeatWidth, frontRow);
        for (var row = 1; row < _seatRows; row++)
        {
            var z = frontRow - 0.15f - 0.8f * row;
            if (z - 0.35f < CabinRear) break;
            AddSeat(0f, _s.SeatRoom * 2f, z);
        }
    }

    /// <summary>A seat: cushion and a backrest leaning back behind it, centred at x, its cushion's middle at z; the backrest stays under the rear window.</summary>
    private void AddSeat(float x, float width, float z)
    {
        var cushion = Floor + 0.22f;
        Solids.Box(_body, Frame.At(new Vector3(x, cushion, z)), new Vector3(width, 0.12f, 0.46f), Seat);
        var backZ = z - 0.28f;
        var height = MathF.Min(0.62f, UnderRearWindow(backZ - 0.12f) - cushion - 0.05f);
        if (height < 0.2f) return;
        var back = Frame.Facing(new Vector3(x, cushion + 0.03f + height * 0.5f, backZ), new Vector3(0f, 0.2f, 1f), Vector3.UnitY);
        Solids.Box(_body, back, new Vector3(width, height, 0.1f), Seat);
    }

    /// <summary>The height of the cabin's rear face at z: the roof in front of the rear window, the window's slope over it.</summary>
    private float UnderRearWindow(float z)
    {
        if (z >= _s.RoofRear) return _s.Roof - 0.08f;
        var t = Math.Clamp((z - _s.RearWindowBase) / MathF.Max(_s.RoofRear - _s.RearWindowBase, 0.01f), 0f, 1f);
        return _s.Belt + (_s.Roof - _s.Belt) * t - 0.04f;
    }

    private void AddLuggage()
    {
        var rear = _s.Tail + Wall;
        var front = _s.RearWindowBase;
        Horizontal(-BayHalf, BayHalf, rear, front, Floor + 0.06f, BayTone);
        Across(-BayHalf, BayHalf, Floor, _s.SurfaceTop(rear) - 0.04f, rear, 1f, BayTone);
        for (var side = -1; side <= 1; side += 2)
        {
            UnderDeck(side * BayHalf, Floor + 0.06f, rear, front, -side);
            LedgeOverWell(side, rear, front, MathF.Min(_s.SurfaceTop(rear), _s.SurfaceTop(front)) - 0.06f);
        }
    }

    private void AddEngineBay()
    {
        var front = _s.Nose - _s.NoseRound - 0.02f;
        var rear = _s.WindscreenBase;
        var top = MathF.Min(_s.HoodFront, _s.Belt) - 0.05f;
        var floor = _s.Bottom + 0.12f;
        Horizontal(-BayHalf, BayHalf, rear, front, floor, BayTone);
        Across(-BayHalf, BayHalf, floor, top, rear, 1f, BayTone);
        for (var side = -1; side <= 1; side += 2)
        {
            Lengthwise(side * BayHalf, floor, top, rear, front, -side, BayTone);
            LedgeOverWell(side, rear, front, top);
        }
        var length = front - rear;
        var engineHeight = MathF.Min(0.42f, top - floor - 0.04f);
        Solids.Box(_body, Frame.At(new Vector3(0f, floor + engineHeight * 0.5f, rear + length * 0.45f)),
            new Vector3(MathF.Min(0.6f, BayHalf * 1.4f), engineHeight, MathF.Min(0.55f, length * 0.55f)), Engine);
        Across(-BayHalf, BayHalf, floor, top, front - 0.04f, -1f, Engine);
    }

    private void LedgeOverWell(int side, float rear, float front, float y)
    {
        var outer = side * (_s.HalfWidth - 0.03f);
        var inner = side * BayHalf;
        _body.AddQuad(new Vector3(inner, y, rear), new Vector3(outer, y, rear), new Vector3(outer, y, front), new Vector3(inner, y, front), Vector3.UnitY, BayTone);
    }

    /// <summary>A wall along the car under the trunk lid, its top following the deck down to the tail.</summary>
    private void UnderDeck(float x, float y0, float z0, float z1, float facing)
    {
        var top0 = _s.SurfaceTop(z0) - 0.05f;
        var top1 = _s.SurfaceTop(z1) - 0.05f;
        _body.AddQuad(new Vector3(x, y0, z0), new Vector3(x, y0, z1), new Vector3(x, top1, z1), new Vector3(x, top0, z0), new Vector3(facing, 0f, 0f), BayTone);
    }

    private void Horizontal(float x0, float x1, float z0, float z1, float y, Tone tone) =>
        _body.AddQuad(new Vector3(x0, y, z0), new Vector3(x1, y, z0), new Vector3(x1, y, z1), new Vector3(x0, y, z1), Vector3.UnitY, tone);

    /// <summary>An upright wall across the car at z, facing forward (+1) or back (−1).</summary>
    private void Across(float x0, float x1, float y0, float y1, float z, float facing, Tone tone) =>
        _body.AddQuad(new Vector3(x0, y0, z), new Vector3(x1, y0, z), new Vector3(x1, y1, z), new Vector3(x0, y1, z), new Vector3(0f, 0f, facing), tone);

    /// <summary>An upright wall along the car at x, facing +X (+1) or −X (−1).</summary>
    private void Lengthwise(float x, float y0, float y1, float z0, float z1, float facing, Tone tone) =>
        _body.AddQuad(new Vector3(x, y0, z0), new Vector3(x, y0, z1), new Vector3(x, y1, z1), new Vector3(x, y1, z0), new Vector3(facing, 0f, 0f), tone);
}
