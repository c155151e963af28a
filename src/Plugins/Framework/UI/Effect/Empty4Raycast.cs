using Engine.UI;

namespace Quv.UI;

/// <summary>An invisible graphic that still takes pointer events over its rectangle (it draws nothing).</summary>
public sealed class Empty4Raycast : Graphic
{
    protected override void OnPopulateMesh(UIMesh mesh) => mesh.Clear();
}
