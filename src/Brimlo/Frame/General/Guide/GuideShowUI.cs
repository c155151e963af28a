using System;

namespace Quv.Frame;

/// <summary>Holds while the window on top of the stack is of the class named <see cref="Name"/>; false without a window controller or without an open window.</summary>
[Serializable]
public class GuideShowUI : GuideCondition
{
    public string Name = string.Empty;

    public override bool Check()
    {
        UIWindow? top = UIController.Ins?.Current;
        return top is not null && top.GetType().Name == Name;
    }
}
