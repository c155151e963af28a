using System;
using Engine;

namespace Quv.Glentra;

// The owner's life cycle forwarded to the animation (prepare and auto-play at creation,
// activation or start; a stop at deactivation), and what editing outside play asks of the
// tweeners: marking them changed, recording and restoring their targets around a preview.
public partial class TweenAnimation
{
    public void SetDirty()
    {
        if (Application.IsPlaying)
        {
            return;
        }

        for (int i = 0; i < TweenerList.Count; i++)
        {
            if (TweenerList[i].Active)
            {
                TweenerList[i].SetDirty();
            }
        }
    }

    public void RecordObject() => ForEachActiveWhileEditing(static tweener => tweener.RecordObject());

    public void RestoreObject() => ForEachActiveWhileEditing(static tweener => tweener.RestoreObject());

    public virtual void OnCreated() => ForwardLifeCycle(PrepareSampleMode.OnCreated, AutoPlayMode.OnCreated);

    public virtual void OnActivated() => ForwardLifeCycle(PrepareSampleMode.OnActivated, AutoPlayMode.OnActivated);

    public virtual void OnStarted() => ForwardLifeCycle(PrepareSampleMode.OnStarted, AutoPlayMode.OnStarted);

    public virtual void OnDeactivated()
    {
        if (State == PlayState.Playing)
        {
            Stop();
        }
    }

    // Targets are recorded and restored only outside play (a preview must leave them as they
    // were); one tweener that fails does not stop the others.
    private void ForEachActiveWhileEditing(Action<Tweener> action)
    {
        if (Application.IsPlaying)
        {
            return;
        }

        for (int i = 0; i < TweenerList.Count; i++)
        {
            if (!TweenerList[i].Active)
            {
                continue;
            }

            try
            {
                action(TweenerList[i]);
            }
            catch (Exception exception)
            {
                ZolmoCallback.OnException(exception);
            }
        }
    }

    private void ForwardLifeCycle(PrepareSampleMode prepare, AutoPlayMode autoPlay)
    {
        if (PrepareSampleMode == prepare)
        {
            // The prepare shows progress 0 whatever Backward says.
            PreSample();
            Sample(0f);
        }

        if (AutoPlay == autoPlay)
        {
            Play(0f, true);
        }
    }
}
