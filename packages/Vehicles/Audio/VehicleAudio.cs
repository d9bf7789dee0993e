using Platform;

namespace Vehicles;

/// <summary>
/// The sounds of a car (added to every <see cref="VehicleController"/>): a synthesized engine whose pitch follows
/// the revs and whose volume follows the load, tyre squeal while the tyres slide, and a crash on hard hits. It is
/// silent while the car's sounds are off or the game's time stands still, and fades with the distance to the
/// camera. Pitch and volumes are worked out every frame with or without a sound card.
/// </summary>
public sealed class VehicleAudio : Component
{
    /// <summary>Closing speed of the softest hit that sounds, metres per second.</summary>
    private const float CrashSpeed = 3f;

    private const float CrashGap = 0.25f;

    // The crash sound is the same for every car in every host; made once, on first need.
    private static readonly Lazy<AudioClip> CrashClip = new(static () => AudioClip.Generate("Crash", new ImpactSoundGenerator(), 0.7f));

    private readonly EngineToneGenerator _tone = new();
    private VehicleController? _car;
    private AudioStream? _engine;
    private AudioStream? _skid;
    private AudioSource? _crash;
    private double _lastCrash = double.NegativeInfinity;

    /// <summary>Revs of the synthesized tone at pitch 1.</summary>
    public float BaseToneRpm { get; set; } = 1800f;

    /// <summary>Full volume up to this distance from the camera, metres.</summary>
    public float MinDistance { get; set; } = 8f;

    /// <summary>Silent from this distance on.</summary>
    public float MaxDistance { get; set; } = 90f;

    /// <summary>This frame's engine pitch, between the car's minimum and maximum pitch.</summary>
    public float EnginePitch { get; private set; }

    /// <summary>This frame's engine volume before the distance fade; 0 while silent.</summary>
    public float EngineVolume { get; private set; }

    /// <summary>This frame's tyre squeal volume: 0 while the tyres grip, rising as they slide.</summary>
    public float SkidVolume { get; private set; }

    /// <summary>Whether a crash sound is playing.</summary>
    public bool IsCrashPlaying => _crash?.IsPlaying == true;

    /// <summary>Sounds a hit of this closing speed, unless it is soft, the car is silent, or a crash just sounded.</summary>
    public void PlayImpact(float impactSpeed)
    {
        if (impactSpeed < CrashSpeed || !Audible() || _crash == null) return;
        if (Time.UnscaledElapsedTime - _lastCrash < CrashGap) return;
        _lastCrash = Time.UnscaledElapsedTime;
        var strength = Math.Clamp((impactSpeed - CrashSpeed) / 12f, 0.15f, 1f);
        _crash.Volume = strength * DistanceFade();
        _crash.Pitch = 1.15f - 0.35f * strength;
        _crash.Play(CrashClip.Value);
    }

    protected override void WhenCreated()
    {
        _car = GetComponent<VehicleController>();
        var sound = new SceneObject("Car sound", Transform);
        _engine = sound.AddComponent<AudioStream>();
        _engine.Generator = _tone;
        _skid = sound.AddComponent<AudioStream>();
        _skid.Generator = new SkidSoundGenerator();
        _crash = sound.AddComponent<AudioSource>();
    }

    protected override void WhenUpdate()
    {
        if (_car == null || _engine == null || _skid == null) return;
        var s = _car.Settings;
        var revs = EngineSound.RevShare(_car.Rpm, s.IdleRpm, s.MaxRpm);
        EnginePitch = EngineSound.Pitch(revs, _car.MinEnginePitch, _car.MaxEnginePitch);
        EngineVolume = Audible()
            ? EngineSound.Volume(revs, _car.EngineLoad, _car.IdleEngineVolume, _car.MinEngineVolume, _car.MaxEngineVolume)
            : 0f;
        SkidVolume = Audible() ? TyreSlide.Squeal(_car) : 0f;
        _tone.Rpm = BaseToneRpm * EnginePitch;
        _tone.Throttle = _car.EngineLoad;
        var fade = DistanceFade();
        PlayWhileAudible(_engine, EngineVolume * fade);
        PlayWhileAudible(_skid, SkidVolume * fade);
    }

    /// <summary>A stream runs only while it can be heard, so that silent cars cost nothing.</summary>
    private static void PlayWhileAudible(AudioStream stream, float volume)
    {
        stream.Volume = volume;
        if (volume > 0.001f)
        {
            if (!stream.IsPlaying) stream.Play();
        }
        else if (stream.IsPlaying)
        {
            stream.Stop();
        }
    }

    private bool Audible() => _car != null && _car.CarSoundsEnabled && Time.TimeScale > 0f;

    private float DistanceFade()
    {
        var camera = Camera.Main;
        if (camera == null) return 1f;
        var distance = System.Numerics.Vector3.Distance(camera.Transform.Position, Transform.Position);
        return 1f - Math.Clamp((distance - MinDistance) / MathF.Max(MaxDistance - MinDistance, 1e-3f), 0f, 1f);
    }
}
