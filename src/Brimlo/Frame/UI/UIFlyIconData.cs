using System;
using Engine;

namespace Quv.Frame;

/// <summary>One destination of flying icons: the counter they fly to and the icon template.</summary>
[Serializable]
public class UIFlyIconData
{
    public string Name = string.Empty;
    public Transform? Target;
    public UIFlyIconItem? Template;
}
