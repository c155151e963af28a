using System;

namespace Quv.Frame;

/// <summary>A designer's condition on a tutorial step, with the scene singletons at hand (the player accessor lives with the player).</summary>
[Serializable]
public abstract partial class GuideCondition
{
    protected GameManager? Game => GameManager.Ins;

    protected LevelManager? Level => LevelManager.Ins;

    public abstract bool Check();
}
