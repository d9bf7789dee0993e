/*
 * Recording fakes for three vehicle interfaces, which let tests read afterwards what the game's
 * systems set or asked for.
 */
using Platform;
using Velmora.Vehicle;

namespace Velmora.Tests.Driving;

internal sealed class FakeVehicleCamera : IVehicleCamera
{
    /// <summary>
    /// Stays at -1 until a system sets a height.
    /// </summary>
    public float Height { get; set; } = -1f;
}

/// <summary>An on-foot player that remembers the cars it got into.</summary>
internal sealed class FakeVehiclePlayer : IVehiclePlayer
{
    public List<SceneObject> Entered { get; } = new();

    public bool GetInto(SceneObject car)
    {
        Entered.Add(car);
        return true;
    }
}

internal sealed class FakeInputMode : IVehicleInputMode
{
    public int MobileRequests { get; private set; }

    public void UseMobileControls() => MobileRequests++;
}
