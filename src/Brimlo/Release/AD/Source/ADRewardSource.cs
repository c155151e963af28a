using System;
using Quv.Async;

namespace Quv.AD;

/// <summary>
/// A rewarded-video source that reports to the caller of <see cref="Show"/> after the video closed,
/// whichever of the close and reward notifications came first: the result arrives in the first frame
/// in which the close has been seen after the reward. A close without a reward reports nothing.
/// </summary>
public class ADRewardSource : ADSource
{
    private Action<bool>? _showCallback;
    private bool _isReward;
    private bool _isClosed;

    public override ADLocationType Type => ADLocationType.RewardedVideo;

    public override void Show(Action<bool>? onDone)
    {
        _showCallback = onDone;
        _isReward = false;
        _isClosed = false;
        base.Show(onDone);
    }

    public override void OnClose()
    {
        base.OnClose();
        _isClosed = true;
    }

    public override void OnReward()
    {
        base.OnReward();
        _isReward = true;
        EngineThread.ExecuteWhen(
            () =>
            {
                Action<bool>? callback = _showCallback;
                _showCallback = null;
                callback?.Invoke(_isReward);
            },
            () => _isClosed);
    }
}
