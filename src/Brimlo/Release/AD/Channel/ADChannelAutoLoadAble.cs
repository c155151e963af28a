using System.Collections.Generic;
using Engine;
using Quv.SDK;

namespace Quv.AD;

/// <summary>
/// A channel that loads its interstitial and rewarded-video sources one at a time from a per-frame
/// loader (a hidden object "ADChannelAutoLoadAble" kept across scene loads), in the order they need a
/// load; banners load as usual. Nothing loads while the device has no network.
/// </summary>
public abstract class ADChannelAutoLoadAble<TLocationBanner, TLocationInterstitial, TLocationRewardedVideo>
    : ADChannelBase<TLocationBanner, TLocationInterstitial, TLocationRewardedVideo>
    where TLocationBanner : ADLocationBase, new()
    where TLocationInterstitial : ADLocationBase, new()
    where TLocationRewardedVideo : ADLocationBase, new()
{
    public const string LoaderName = "ADChannelAutoLoadAble";

    protected Dictionary<string, ADSource> _allSource = new(System.StringComparer.Ordinal);
    protected List<AutoLoaderSource> _autoLoadSources = new();
    protected Queue<AutoLoaderSource> _waiting = new();
    protected AutoLoaderSource? _currentSources;

    /// <summary>The per-frame loader's component, once initialised.</summary>
    public UpdateListener? Loader { get; private set; }

    public override void OnInit(params object?[] args)
    {
        base.OnInit(args);
        if (!IsInit)
        {
            return;
        }

        Wrap(RewardedVideoList);
        Wrap(InterstitialList);
        var host = new SceneObject(LoaderName) { HideFlags = HideFlags.HideAndDontSave };
        host.KeepAcrossLoads();
        Loader = host.AddComponent<UpdateListener>();
        Loader.action = Update;
    }

    /// <summary>Loads the banners only: the loader takes care of the rest.</summary>
    public override void Load()
    {
        if (!IsInit)
        {
            return;
        }

        foreach (ADLocationBase location in BannerList)
        {
            location.Load(null);
        }
    }

    /// <summary>The auto-loaded source with that unit id, or none.</summary>
    public ADSource? GetSource(string id) => _allSource.TryGetValue(id, out ADSource? source) ? source : null;

    /// <summary>One loader step: queue what needs a load, then load the current source when it needs it.</summary>
    public virtual void Update()
    {
        if (!NetworkReachability.IsReachable)
        {
            return;
        }

        foreach (AutoLoaderSource candidate in _autoLoadSources)
        {
            if (candidate != _currentSources && candidate.NeedLoad && !_waiting.Contains(candidate))
            {
                _waiting.Enqueue(candidate);
            }
        }

        if (_currentSources is null)
        {
            if (_waiting.Count == 0)
            {
                return;
            }

            _currentSources = _waiting.Dequeue();
        }

        AutoLoaderSource current = _currentSources;
        if (current.NeedLoad)
        {
            current.Source.Load(_ =>
            {
                if (_currentSources == current)
                {
                    _currentSources = null;
                }
            });
        }
        else if (current.Source.SourceState == SourceState.Ready)
        {
            // Loaded meanwhile by another request: nothing is left to wait for.
            _currentSources = null;
        }
    }

    private void Wrap(List<ADLocationBase> locations)
    {
        foreach (ADLocationBase location in locations)
        {
            foreach (ADSourceBase source in location.Sources)
            {
                if (source is ADSource stateful)
                {
                    var wrapped = new AutoLoaderSource(stateful);
                    _autoLoadSources.Add(wrapped);
                    _allSource[stateful.UnitId] = stateful;
                }
            }
        }
    }
}
