/*
 * Shared set-up for the per-character tests: Add builds a text under its own canvas, Positions
 * rebuilds a graphic and reads its vertices, and Play starts a configured tween. A test usually
 * reads Positions before Play to keep the plain mesh, then again after stepping frames to measure
 * the offsets.
 */
using Engine;
using Engine.UI;
using Quv.Glentra;
using RT = Engine.UI.RectTransform;

namespace Quv.Tween.Tests.Tweeners.PerChar;

/// <summary>Texts on an overlay canvas and per-character tweens played through the pool and the manager.</summary>
internal static class PerCharFixture
{
    /// <summary>
    /// A graphic that is neither of the two text types is returned without any content.
    /// </summary>
    public static T Add<T>(string value) where T : Graphic
    {
        var canvas = new SceneObject("Canvas", typeof(RT)).AddComponent<Canvas>();
        var obj = new SceneObject("Text", typeof(RT));
        obj.Transform.SetParent(canvas.Transform, false);
        ((RT)obj.Transform).SizeDelta = new Vector2(800f, 200f);
        T text = obj.AddComponent<T>();
        if (text is Engine.UI.Text ui)
        {
            ui.Value = value;
        }
        else if (text is TextMeshText mesh)
        {
            mesh.Text = value;
        }

        return text;
    }

    /// <summary>The positions of the graphic's mesh after a rebuild, four per quad.</summary>
    public static Vector3[] Positions(Graphic graphic)
    {
        // The rebuild comes first because the vertex count and positions are read from the mesh it
        // produces.
        graphic.Rebuild();
        var result = new Vector3[graphic.Mesh.CurrentVertCount];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = graphic.Mesh.VertexAt(i).Position;
        }

        return result;
    }

    /// <summary>
    /// Target and both ends are set before Play, so the tween starts with complete data.
    /// </summary>
    public static T Play<T, TTarget, TValue>(TTarget target, TValue from, TValue to, float duration)
        where T : Tweener<TTarget, TValue>, new()
    {
        T tweener = Zolmo.Create<T>();
        tweener.Target = target;
        tweener.SetFrom(from);
        tweener.SetTo(to);
        tweener.SetDuration(duration).Play();
        return tweener;
    }
}
