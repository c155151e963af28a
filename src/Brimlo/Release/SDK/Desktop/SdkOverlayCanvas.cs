using Engine;
using Engine.UI;

namespace Quv.SDK;

/// <summary>The canvases the desktop's SDK stand-ins draw on: hidden objects kept across scene loads, overlaying the game at 1080 x 1920.</summary>
public static class SdkOverlayCanvas
{
    /// <summary>A new overlay canvas named <paramref name="name"/> at <paramref name="sortingOrder"/>; its root rectangle is returned.</summary>
    public static RectTransform Create(string name, int sortingOrder)
    {
        var root = new SceneObject(name, typeof(RectTransform)) { HideFlags = HideFlags.HideAndDontSave };
        root.KeepAcrossLoads();
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = sortingOrder;
        CanvasScaler scaler = root.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(Screen.Width, Screen.Height);
        return (RectTransform)root.Transform;
    }
}
