using System;

namespace Quv.Async;

/// <summary>The plain step queue.</summary>
public class AsyncTask : AsyncTask<SingleTask>
{
    public AsyncTask(Action? onFinish = null)
        : base(onFinish)
    {
    }
}
