namespace Velmora.Vehicle;

/// <summary>The five engine-sound values of a vehicle controller, kept together so they scale as one.</summary>
public readonly record struct EngineSoundValues(
    float MinPitch, float MaxPitch, float MinVolume, float MaxVolume, float IdleVolume)
{
    public static readonly EngineSoundValues Default = new(0.75f, 1.75f, 0.05f, 0.85f, 0.85f);

    public static EngineSoundValues ReadFrom(IVehicleController controller) => new(
        controller.MinEnginePitch, controller.MaxEnginePitch, controller.MinEngineVolume,
        controller.MaxEngineVolume, controller.IdleEngineVolume);

    /// <summary>Writes every value times <paramref name="scale"/>, pitches included.</summary>
    public void WriteScaled(IVehicleController controller, float scale)
    {
        controller.MinEnginePitch = MinPitch * scale;
        controller.MaxEnginePitch = MaxPitch * scale;
        controller.MinEngineVolume = MinVolume * scale;
        controller.MaxEngineVolume = MaxVolume * scale;
        controller.IdleEngineVolume = IdleVolume * scale;
    }
}
