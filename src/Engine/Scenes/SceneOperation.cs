using System;

namespace Engine;

/// <summary>A scene load or unload queued by <see cref="SceneManager"/>; it is an <see cref="AsyncOperation"/> with nothing to add for callers.</summary>
internal sealed class SceneOperation : AsyncOperation
{
    private readonly Func<SceneOperation, bool> work;

    internal SceneOperation(Func<SceneOperation, bool> work) => this.work = work;

    internal void ReportProgress(float progress) => Progress = progress;

    private protected override bool IsSceneWork => true;

    private protected override bool Advance() => work(this);
}
