using Engine;

namespace Quv.Frame;

/// <summary>Diamonds for the human player, flown to the diamond counter and added to the saved "Diamond".</summary>
public class ItemDiamond : ItemFlyReward
{
    /// <summary>The diamond's model object; nothing reads it at run time.</summary>
    public SceneObject? Render;

    public override int FlyTarget => UIFlyIcon.Diamond;

    public override void AddOne()
    {
        if (Save is { } save)
        {
            save.Diamond.Value += 1;
        }
    }
}
