using System;
using System.Collections.Generic;

namespace Quv.AD;

/// <summary>One placement: a key and its sources (one per ad unit id, in order of preference).</summary>
public abstract class ADLocationBase
{
    public string Key = string.Empty;
    public List<ADSourceBase> Sources = new();

    public Action<bool> OnInited = static _ => { };
    public Action<bool> OnLoaded = static _ => { };
    public Action OnShowed = static () => { };
    public Action OnClosed = static () => { };
    public Action<bool> OnResult = static _ => { };

    /// <summary>The kind of the current source; none without one.</summary>
    public ADLocationType Type => CurrentSource?.Type ?? ADLocationType.None;

    public abstract bool IsReady { get; }

    public abstract bool IsShowing { get; }

    /// <summary>Whether one of its sources has its full-screen ad on screen (<see cref="ADSourceBase.IsDisplayed"/>).</summary>
    public bool IsDisplayed
    {
        get
        {
            for (int i = 0; i < Sources.Count; i++)
            {
                if (Sources[i].IsDisplayed)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The first source, in list order, that is ready; asked anew at every read.</summary>
    public abstract ADSourceBase? CurrentSource { get; }

    public abstract void Init(params object?[] args);

    public abstract void Load(Action<bool>? onDone);

    public abstract void Show(Action<bool>? onDone);

    public abstract void Close();
}
