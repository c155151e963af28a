using System;

namespace Quv.Frame;

/// <summary>A designer's condition on a tutorial step, with the scene singletons at hand.</summary>
[Serializable]
public abstract class GuideCondition
{
    protected GameManager? Game => GameManager.Ins;

    protected LevelManager? Level => LevelManager.Ins;

    public abstract bool Check();
}
