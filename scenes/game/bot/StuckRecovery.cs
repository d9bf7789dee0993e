using Vehicles;

namespace Velmora.Scenes.Game.Bot;

/// <summary>
/// Notices a car that pushes without moving (against a wall, a kerb, another car) and backs it out: reverse
/// with the wheel turned the other way for a moment, stop, then let the driver try again.
/// </summary>
internal sealed class StuckRecovery
{
    private const float StuckAfter = 2.5f;
    private const float StillSpeed = 0.4f;
    private const float ReverseFor = 2.2f;
    private const float ReverseSpeedCap = 3f;
    private const float SettleTimeout = 2f;

    private enum Phase { Watching, Reversing, Settling }

    private Phase _phase;
    private float _stuckTime;
    private float _phaseTime;
    private float _steer;

    public bool IsActive => _phase != Phase.Watching;

    /// <summary>How many times the car has been backed out since <see cref="Reset"/>.</summary>
    public int Count { get; private set; }

    public void Reset()
    {
        _phase = Phase.Watching;
        _stuckTime = 0f;
        Count = 0;
    }

    /// <summary>Called while driving normally: starts a recovery once the car has pushed in vain for long enough.</summary>
    public void Watch(bool pushing, float forwardSpeed, float steer, float dt)
    {
        _stuckTime = pushing && MathF.Abs(forwardSpeed) < StillSpeed ? _stuckTime + dt : 0f;
        if (_stuckTime < StuckAfter) return;
        _stuckTime = 0f;
        _phase = Phase.Reversing;
        _phaseTime = 0f;
        _steer = steer >= 0f ? -1f : 1f;
        Count++;
    }

    /// <summary>The driver's controls for this step of a recovery.</summary>
    public DriverInput Step(float forwardSpeed, float dt)
    {
        _phaseTime += dt;
        if (_phase == Phase.Reversing)
        {
            if (_phaseTime >= ReverseFor)
            {
                _phase = Phase.Settling;
                _phaseTime = 0f;
            }
            // The brake held at rest is reverse; eased off once the car backs quickly enough.
            return new DriverInput(0f, forwardSpeed < -ReverseSpeedCap ? 0.3f : 1f, _steer, false);
        }
        // In reverse the throttle brakes; once the car has stopped the driver takes over again.
        if (forwardSpeed > -0.2f || _phaseTime >= SettleTimeout) _phase = Phase.Watching;
        return new DriverInput(1f, 0f, 0f, false);
    }
}
