namespace Platform;

public enum CameraProjection { Perspective, Orthographic }

/// <summary>What a camera does to its part of the target before drawing.</summary>
public enum CameraClearMode
{
    /// <summary>Fills with the background colour and clears depth.</summary>
    Color,
    /// <summary>Keeps the picture, clears depth (overlays drawn on top of another camera).</summary>
    DepthOnly,
    /// <summary>Keeps both.</summary>
    Nothing,
}
