/*
 * Takes the controller's engine-sound values as a baseline on activation, then rewrites them from
 * that baseline whenever the volume setting calls back. Game state events separately switch the
 * car's sounds on or off. Deactivation ends both subscriptions.
 */
using Orvane;
using Velmora.Game;

namespace Velmora.Vehicle;

/// <summary>
/// Scales the car's engine sounds with the sound volume setting and silences the car outside play
/// (pauses, popups, the map).
/// </summary>
public sealed class VehicleAudioVolumeBehaviour : Behaviour, IListen<GameStateSetEvent>
{
    private EngineSoundValues _baseValues = EngineSoundValues.Default;
    private IVehicleController? _controller;
    private IDisposable? _volumeSubscription;
    private Action<float>? _applyVolume;

    public override void Activate()
    {
        _controller = Entity?.Get<DataVehicle>()?.CarController;
        // Must come before the subscription, whose callback writes scaled values into the same
        // controller fields.
        if (_controller != null) _baseValues = EngineSoundValues.ReadFrom(_controller);
        _applyVolume ??= ApplyVolume;
        _volumeSubscription = GameSettings.SoundVolume.Subscribe(_applyVolume);
        this.ListenGlobalEvent<GameStateSetEvent>();
    }

    public override void Deactivate()
    {
        _volumeSubscription?.Dispose();
        _volumeSubscription = null;
        this.UnlistenGlobalEvent<GameStateSetEvent>();
    }

    public void handleCallback(GameStateSetEvent arguments)
    {
        if (_controller != null) _controller.CarSoundsEnabled = arguments.Value == GameState.Game;
    }

    private void ApplyVolume(float volume)
    {
        // Scaling starts from the baseline, so changes do not pile up: 0.85 at volume 0.5 becomes
        // 0.425, and volume 1 restores 0.85.
        if (_controller != null) _baseValues.WriteScaled(_controller, volume);
    }
}
