using System;
using Engine;

namespace Quv.AD;

/// <summary>Runs <see cref="action"/> in every frame update while it is set.</summary>
public class UpdateListener : ScriptComponent
{
    public Action? action;

    protected override void OnFrame()
    {
        base.OnFrame();
        action?.Invoke();
    }
}
