using Engine;
using Engine.UI;

namespace Quv.Frame.Tests;

public class ItemLookLabelTests
{
    // Built on an active object, as a scene (not a template) builds it: the new canvas must not leave
    // the label laid out as a screen overlay.
    [Fact]
    public void ALabelOnAnActiveObject_StaysWhereItWasPlaced_AtItsScale()
    {
        var parent = new SceneObject("Pad");
        parent.Transform.Position = new Vector3(0f, -4f, 0f);

        TextMeshText label = ItemLook.Label(parent.Transform, new Vector3(0f, 0f, -0.05f), 3f, 0.9f, 0.5f, Color.White);

        Assert.Equal(new Vector3(0f, -4f, -0.05f), label.Transform.Position);
        Assert.Equal(new Vector3(0.01f, 0.01f, 0.01f), label.Transform.LossyScale);
        Assert.Equal(new Vector2(300f, 90f), ((RectTransform)label.Transform).SizeDelta);
    }
}
