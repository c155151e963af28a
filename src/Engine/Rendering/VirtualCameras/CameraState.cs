namespace Engine.Rendering;

/// <summary>Where a camera is, which way it looks and its lens: what a virtual camera asks for and what a blend mixes.</summary>
public struct CameraState
{
    /// <summary>The camera's position in world space.</summary>
    public Vector3 Position { readonly get; set; }

    /// <summary>The camera's rotation in world space (it looks along its +z).</summary>
    public Quaternion Rotation { readonly get; set; }

    /// <summary>Vertical field of view in degrees (perspective cameras).</summary>
    public float FieldOfView { readonly get; set; }

    /// <summary>Half the view's height in world units (orthographic cameras).</summary>
    public float OrthographicSize { readonly get; set; }

    /// <summary>The mix of two states: positions and lenses in a straight line, rotations along the shorter arc.</summary>
    public static CameraState Lerp(in CameraState from, in CameraState to, float weight)
    {
        float t = MathX.Clamp01(weight);
        return new CameraState
        {
            Position = Vector3.LerpUnclamped(from.Position, to.Position, t),
            Rotation = Quaternion.SlerpUnclamped(from.Rotation, to.Rotation, t),
            FieldOfView = MathX.LerpUnclamped(from.FieldOfView, to.FieldOfView, t),
            OrthographicSize = MathX.LerpUnclamped(from.OrthographicSize, to.OrthographicSize, t),
        };
    }
}
