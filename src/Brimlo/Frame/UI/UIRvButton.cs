using Engine;
using Engine.UI;

namespace Quv.Frame;

/// <summary>
/// Base of every button that plays a rewarded video. It shows itself usable only while a video is
/// ready, asking the SDK facade once per second of the entity's own time (so not at all while the
/// game's time scale or the global entity factor is 0, as while a video plays); a click plays the
/// video and reports the result to <see cref="OnRvSuccess"/> or <see cref="OnRvFail"/>.
/// </summary>
/// <remarks>
/// From the click until the video's result (or the answer that none can be shown) the button is
/// disabled and ignores clicks, so one press never starts two videos.
/// </remarks>
public abstract class UIRvButton : UIBase
{
    /// <summary>The placement key passed to the SDK facade.</summary>
    public string RvKey = string.Empty;

    /// <summary>Shown while a video is ready.</summary>
    public SceneObject? RvActiveObj;

    /// <summary>Shown while no video is ready.</summary>
    public SceneObject? RvDisableObj;

    [GetComponentInChildren]
    public Button? Button;

    /// <summary>Videos started since the button was last activated.</summary>
    public int Counter;
    public float RefreshTimer;
    public float RefreshInterval;

    private bool _inFlight;

    protected UIRvButton()
    {
        RefreshInterval = 1f;
    }

    /// <summary>Whether a video of this button is between its start and its result.</summary>
    public bool IsVideoInFlight => _inFlight;

    public virtual bool IsReady() => SDKUtil.IsRewardVideoReady(RvKey);

    /// <summary>Polls readiness and shows it: the button's interactable flag and the two optional objects.</summary>
    public virtual void RefreshRv()
    {
        bool ready = !_inFlight && IsReady();
        if (Button is not null)
        {
            Button.Interactable = ready;
        }

        RvActiveObj?.SetActive(ready);
        RvDisableObj?.SetActive(!ready);
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshRv();
    }

    /// <summary>Plays the video when one is ready and none of this button is in flight.</summary>
    public virtual void OnClick()
    {
        if (_inFlight || !IsReady())
        {
            return;
        }

        Counter++;
        _inFlight = true;
        if (Button is not null)
        {
            Button.Interactable = false;
        }

        SDKUtil.RewardVideo(
            RvKey,
            () =>
            {
                _inFlight = false;
                OnRvSuccess();
                Refresh();
            },
            () =>
            {
                _inFlight = false;
                OnRvFail();
                Refresh();
            },
            () =>
            {
                _inFlight = false;
                Refresh();
            });
    }

    /// <summary>The video was shown: the reward.</summary>
    public abstract void OnRvSuccess();

    /// <summary>The video failed to show.</summary>
    public abstract void OnRvFail();

    protected override void OnCreated()
    {
        base.OnCreated();
        Button?.OnClick.AddListener(OnClick);
    }

    protected override void OnActivated()
    {
        Counter = 0;
        base.OnActivated();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        RefreshTimer += DeltaTime;
        if (RefreshTimer >= RefreshInterval)
        {
            RefreshTimer -= RefreshInterval;
            RefreshRv();
        }
    }
}
