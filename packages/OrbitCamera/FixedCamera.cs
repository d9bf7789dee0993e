namespace OrbitCamera;

/// <summary>A virtual camera that stands where its object is and looks at <see cref="LookAt"/>, or along its object's forward without one.</summary>
public sealed class FixedCamera : VirtualCamera
{
    public Platform.Transform? LookAt;

    public override void UpdateState(float deltaTime) =>
        State = LookAt == null ? CameraPose.Of(Transform) : CameraPose.LookingAt(Transform.Position, LookAt.Position);
}
