using System;
using System.Collections.Generic;

namespace Quv.AD;

/// <summary>
/// A location whose sources are all of one class. <see cref="Show"/> without a ready source loads
/// them and shows at most one ad: the first source that becomes ready after that. It then stops
/// listening; when every source's load has failed it answers false instead, so a caller is never left
/// waiting on a placement that cannot fill.
/// </summary>
/// <typeparam name="TSource">The source class of the placement's ad units.</typeparam>
public class ADLocationBase<TSource> : ADLocationBase
    where TSource : ADSourceBase, new()
{
    public override bool IsReady => CurrentSource is not null;

    public override bool IsShowing
    {
        get
        {
            for (int i = 0; i < Sources.Count; i++)
            {
                if (Sources[i].IsShowing)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public override ADSourceBase? CurrentSource
    {
        get
        {
            for (int i = 0; i < Sources.Count; i++)
            {
                if (Sources[i].IsReady)
                {
                    return Sources[i];
                }
            }

            return null;
        }
    }

    /// <summary>The first argument must be an <see cref="ADLocationParam"/>: one source per unit id, wired to this location.</summary>
    public override void Init(params object?[] args)
    {
        if (args.Length == 0 || args[0] is not ADLocationParam param)
        {
            return;
        }

        Key = param.Key;
        for (int i = 0; i < param.IdList.Count; i++)
        {
            var source = new TSource();
            Sources.Add(source);
            source.Location = this;
            source.Index = i + 1;
            source.Key = Key;
            source.OnInited = ok => OnInited(ok);
            source.OnLoaded = ok => OnLoaded(ok);
            source.OnShowed = () => OnShowed();
            source.OnCloseed = () => OnClosed();
            source.OnResult = ok => OnResult(ok);
            source.Init(param.IdList[i]);
        }
    }

    public override void Load(Action<bool>? onDone)
    {
        for (int i = 0; i < Sources.Count; i++)
        {
            Sources[i].Load(onDone);
        }
    }

    public override void Show(Action<bool>? onDone)
    {
        ADSourceBase? current = CurrentSource;
        if (current is not null)
        {
            current.Show(onDone);
            return;
        }

        new PendingShow(this, onDone).Start();
    }

    public override void Close() => CurrentSource?.Close();

    /// <summary>A show waiting for the first source to become ready.</summary>
    private sealed class PendingShow
    {
        private readonly ADLocationBase<TSource> _location;
        private readonly Action<bool>? _onDone;
        private readonly HashSet<ADSourceBase> _failed = new();
        private bool _done;

        public PendingShow(ADLocationBase<TSource> location, Action<bool>? onDone)
        {
            _location = location;
            _onDone = onDone;
        }

        public void Start()
        {
            List<ADSourceBase> sources = _location.Sources;
            foreach (ADSourceBase source in sources)
            {
                source.LoadCompleted += OnLoadCompleted;
            }

            // A source already loading is not asked again (that would replace its caller's callback): its outcome arrives through the event.
            for (int i = 0; i < sources.Count && !_done; i++)
            {
                ADSourceBase source = sources[i];
                if (!source.IsInited)
                {
                    _failed.Add(source);
                }
                else if (!source.IsLoading)
                {
                    source.Load(null);
                }
            }

            if (!_done)
            {
                CheckAllFailed();
            }
        }

        private void OnLoadCompleted(ADSourceBase source, bool loaded)
        {
            if (_done)
            {
                return;
            }

            if (loaded)
            {
                _failed.Remove(source);
                if (_location.CurrentSource is { } ready)
                {
                    Finish();
                    ready.Show(_onDone);
                }

                return;
            }

            _failed.Add(source);
            CheckAllFailed();
        }

        private void CheckAllFailed()
        {
            if (_failed.Count >= _location.Sources.Count)
            {
                Finish();
                _onDone?.Invoke(false);
            }
        }

        private void Finish()
        {
            _done = true;
            foreach (ADSourceBase source in _location.Sources)
            {
                source.LoadCompleted -= OnLoadCompleted;
            }
        }
    }
}
