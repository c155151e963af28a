using System;
using System.Globalization;
using Engine.UI;
using Quv.Frame;
using Quv.Glentra;

namespace Quv.Game;

/// <summary>The adventure score target: the score so far (counted up), the target and a bar filled by their ratio; each part is optional.</summary>
public class UITargetScore : UIBase
{
    public Slider? NormalScoreSlider;
    public Text? TextNormalScore;
    public Text? TextNormalTargetScore;

    private float _showScore;
    private Tweener? _count;

    /// <summary>The score as displayed now.</summary>
    public float ShowScore => _showScore;

    public override void Init()
    {
        base.Init();
        StopCount();
        _showScore = 0f;
    }

    /// <summary>Shows the current score: at once, or counting from what is shown over 0.5 s.</summary>
    public void RefreshInfo(bool immediately)
    {
        int score = Brimlo.Step.Score;
        int target = Brimlo.Map.TargetScore;
        StopCount();
        if (immediately)
        {
            Apply(score, target);
        }
        else
        {
            _count = Zolmo.Value(_showScore, (float)score, 0.5f, v => Apply(v, target));
            _count.SetOnStop(() => _count = null);
        }

        if (TextNormalTargetScore is not null)
        {
            TextNormalTargetScore.Value = target.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        StopCount();
    }

    private void Apply(float value, int target)
    {
        _showScore = value;
        if (TextNormalScore is not null)
        {
            TextNormalScore.Value = ((int)MathF.Round(value, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
        }

        if (NormalScoreSlider is not null)
        {
            NormalScoreSlider.Value = target > 0 ? value / target : 0f;
        }
    }

    private void StopCount()
    {
        Tweener? running = _count;
        _count = null;
        running?.Animation?.Stop();
    }
}
