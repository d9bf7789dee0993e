namespace Velmora.Vehicle;

/// <summary>The driving camera: how high above the car it rides in the third-person view.</summary>
public interface IVehicleCamera
{
    float Height { get; set; }
}
