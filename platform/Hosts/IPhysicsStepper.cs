namespace Platform;

/// <summary>Advances the physics world by one fixed step and delivers its trigger and collision callbacks.</summary>
public interface IPhysicsStepper
{
    void Step(float fixedDeltaTime);
}
