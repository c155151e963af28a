using System;
using System.Collections;
using Engine;

namespace Quv.Tween.Tests;

/// <summary>A component that runs test code in its frame callback and hosts test routines.</summary>
public sealed class FrameProbe : ScriptComponent
{
    public Action? OnFrameAction;

    public static FrameProbe Create()
    {
        var sceneObject = new SceneObject("Probe");
        return sceneObject.AddComponent<FrameProbe>();
    }

    public Routine? Run(IEnumerator routine) => StartRoutine(routine);

    protected override void OnFrame()
    {
        base.OnFrame();
        OnFrameAction?.Invoke();
    }
}
