using System.Numerics;
using Platform;

namespace Velmora.Scenes.Showroom;

/// <summary>
/// Keeps the resting view's distance to the size of the car on the stand, so a van fits beside the
/// garage's card as well as a small saloon does; the view eases to a new car's distance.
/// </summary>
public sealed class ShowroomFraming : Component
{
    /// <summary>The view's distance for a car of <see cref="ReferenceSize"/>.</summary>
    public float BaseDistance = 10f;

    /// <summary>The size (length, or a tall car's height scaled to match) that <see cref="BaseDistance"/> frames.</summary>
    public float ReferenceSize = 4.4f;

    // A tall car needs as much room as a long one: height counts this many times over.
    private const float HeightWeight = 2.2f;
    private const float EaseTime = 0.35f;

    private Transform? _spawnPoint;
    private Vector3 _centre;
    private Vector3 _towardsView;
    private Vector3 _aimShift;
    private Transform? _aim;
    private Transform? _car;
    private float _target;
    private float _distance;

    /// <summary>Sets the view up: it looks along <paramref name="towardsCar"/> at the car's centre on <paramref name="spawnPoint"/>, through <paramref name="aim"/> shifted by <paramref name="aimShift"/> at the base distance.</summary>
    public void Frame(Transform spawnPoint, Vector3 centre, Vector3 towardsCar, Transform aim, Vector3 aimShift)
    {
        _spawnPoint = spawnPoint;
        _centre = centre;
        _towardsView = -Vector3.Normalize(towardsCar);
        _aim = aim;
        _aimShift = aimShift;
        _target = _distance = BaseDistance;
        Place();
    }

    protected override void WhenUpdate()
    {
        if (_spawnPoint == null) return;
        var car = _spawnPoint.ChildCount > 0 ? _spawnPoint.GetChild(0) : null;
        if (car != _car)
        {
            _car = car;
            var size = car?.SceneObject.GetComponent<CarModelInfo>()?.Dimensions;
            _target = size == null ? BaseDistance : BaseDistance * MathF.Max(size.Length, size.Height * HeightWeight) / ReferenceSize;
        }
        _distance += (_target - _distance) * (1f - MathF.Exp(-Time.DeltaTime / EaseTime));
        Place();
    }

    private void Place()
    {
        var centre = _spawnPoint!.Position + _centre;
        var scale = _distance / BaseDistance;
        // The shift grows with the distance, so the car keeps its place on the screen.
        var aim = centre + _aimShift * scale;
        _aim!.Position = aim;
        Transform.Position = aim + _towardsView * _distance;
    }
}
