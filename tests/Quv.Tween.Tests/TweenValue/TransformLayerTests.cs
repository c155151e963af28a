using Engine;
using Quv.Glentra;

namespace Quv.Tween.Tests.TweenValue;

public class TransformLayerTests : TweenTestBase
{
    private sealed class TransformProbe : TweenValueTransform<Transform>
    {
        public override Transform? Value
        {
            get => Target;
            set => Target = value;
        }
    }

    private static TransformProbe Make(SpaceMode space)
    {
        var from = new SceneObject("From").Transform;
        var to = new SceneObject("To").Transform;
        from.LocalPosition = Vector3.Zero;
        to.LocalPosition = new Vector3(10f, 0f, 0f);
        to.LocalScale = new Vector3(2f, 2f, 2f);
        var tweener = new TransformProbe();
        tweener.Reset();
        tweener.Target = new SceneObject("Animated").Transform;
        tweener.SetSpace(space);
        tweener.SetFrom(from).SetTo(to);
        tweener.PrepareSample();
        return tweener;
    }

    [Fact]
    public void Local_ClampsTheFactor()
    {
        TransformProbe tweener = Make(SpaceMode.Local);
        tweener.Sample(1.2f);
        Assert.Equal(new Vector3(10f, 0f, 0f), tweener.Target!.LocalPosition);
        Assert.Equal(new Vector3(2f, 2f, 2f), tweener.Target!.LocalScale);
    }

    [Fact]
    public void World_Overshoots()
    {
        TransformProbe tweener = Make(SpaceMode.World);
        tweener.Sample(1.2f);
        Assert.Equal(12f, tweener.Target!.Position.X, 4);
    }

    [Fact]
    public void AxisMask_LeavesSwitchedOffGroups()
    {
        TransformProbe tweener = Make(SpaceMode.Local);
        tweener.SetAxisZ(false);
        tweener.Sample(1f);
        Assert.Equal(new Vector3(10f, 0f, 0f), tweener.Target!.LocalPosition);
        Assert.Equal(Vector3.One, tweener.Target!.LocalScale);
    }

    [Fact]
    public void TransformHolder_RefusesRandom()
    {
        TransformProbe tweener = Make(SpaceMode.Local);
        Assert.Throws<System.NotSupportedException>(() => tweener.SetToRandom(null, null));
    }
}
