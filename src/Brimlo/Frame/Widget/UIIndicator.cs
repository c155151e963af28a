using System;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Quv.Frame;

/// <summary>
/// Points from the screen edge to an entity out of view: the arrow is turned towards the target as
/// seen from above (the direction from <see cref="GetCenterPos"/> on the ground plane) and put where
/// that direction leaves the screen. While the target is in view of the main camera the arrow hides.
/// </summary>
public class UIIndicator : UIBase
{
    public GameEntity? Target;

    [GetComponentInChildren]
    public Image? Image;

    /// <summary>The element's size when it was created.</summary>
    public Vector2 Size;

    /// <summary>Half the screen diagonal: far enough that every direction is clamped onto the screen edge.</summary>
    public float Diagonal;

    /// <summary>The screen centre.</summary>
    public Vector3 Center;

    /// <summary>
    /// The angle in degrees from <paramref name="from"/> to <paramref name="to"/>, counter-clockwise in
    /// the x-y plane, in [0, 360]: as is when turning from one to the other goes counter-clockwise, else
    /// 360 minus it; 0 when either is of no length.
    /// </summary>
    public static float Angle360(Vector3 from, Vector3 to)
    {
        float lengths = from.Magnitude * to.Magnitude;
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        float cos = Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f);
        float angle = MathF.Acos(cos) * 57.29578f;
        return (from.X * to.Y) - (from.Y * to.X) > 0f ? angle : 360f - angle;
    }

    /// <summary>Points at <paramref name="entity"/>; the element's object is renamed after it.</summary>
    public void SetTarget(GameEntity? entity)
    {
        Target = entity;
        if (entity is not null)
        {
            SceneObject.Name = "Indicator_" + entity.SceneObject.Name;
        }
    }

    /// <summary>Where the arrow points from: the template player (the world origin without one).</summary>
    public virtual Vector3 GetCenterPos() => Player?.Position ?? Vector3.Zero;

    protected override void OnCreated()
    {
        base.OnCreated();
        Size = Rect?.Rect.Size ?? Vector2.Zero;
        float width = Screen.Width;
        float height = Screen.Height;
        Center = new Vector3(width / 2f, height / 2f, 0f);
        Diagonal = MathF.Sqrt((height / 2f * (height / 2f)) + (width / 2f * (width / 2f)));
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (Target.IsMissing())
        {
            return;
        }

        if (Target!.IsInView)
        {
            SetShown(false);
            return;
        }

        SetShown(true);
        Vector3 target = Target.Position;
        Vector3 centre = GetCenterPos();
        float angle = Angle360(Vector3.Up, new Vector3(target.X - centre.X, target.Z - centre.Z, 0f));
        Trans.LocalEulerAngles = new Vector3(0f, 0f, angle);

        float width = Screen.Width;
        float height = Screen.Height;
        float r = (360f - angle) * MathF.PI / 180f;
        float x = Math.Clamp((MathF.Sin(r) * Diagonal) + (width / 2f), 0f, width);
        float y = Math.Clamp((MathF.Cos(r) * Diagonal) + (height / 2f), 0f, height);
        Camera? camera = UICamera;
        Vector3 world = camera.IsAlive() ? camera!.ScreenToWorldPoint(new Vector3(x, y, 0f)) : new Vector3(x, y, 0f);
        Trans.Position = new Vector3(world.X, world.Y, 0f);
    }

    private void SetShown(bool shown)
    {
        if (Image is not null && Image.Enabled != shown)
        {
            Image.Enabled = shown;
        }
    }
}
