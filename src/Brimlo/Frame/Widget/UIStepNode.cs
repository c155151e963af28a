using System;
using Engine;

namespace Quv.Frame;

/// <summary>One dot of a <see cref="UIStepTip"/>: the dot and its highlight (either may be left out).</summary>
[Serializable]
public class UIStepNode
{
    public SceneObject? Step;
    public SceneObject? Select;
}
