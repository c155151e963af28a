using System;
using System.Globalization;
using Engine;
using Engine.UI;
using Quv.Events;
using Quv.Extension;
using Quv.Frame;
using Quv.Glentra;
using Quv.Media.Audio;
using Quv.Pool;

namespace Quv.Game;

/// <summary>
/// The window in which a game is played: the board, the tray with its rotate buttons, the classic
/// score with the best score and its skeletal animation or the adventure target, the props bar, the
/// win mask and the settings button. It is rebuilt from the current step for every new, restored or
/// retried game, and keeps the displayed score in step with the rules through AddScore.
/// </summary>
/// <remarks>
/// Back (the back keys, or the settings window's way home) is refused while the game is busy and
/// during the tutorial, so a game is never paused half-way through a move.
/// </remarks>
public class UIGame : UIWindow<UIGame>, IGuideScreen
{
    /// <summary>Seconds of a classic score count.</summary>
    public const float ScoreCountTime = 0.25f;

    public BlockMap? Map;
    public new BlockSelectArea? SelectArea;

    /// <summary>The props bar, shown on boards that enable props.</summary>
    public SceneObject? PropObj;

    /// <summary>The mask shown over the board when a game is won.</summary>
    public SceneObject? WinMask;
    public SceneObject? ClassicObj;
    public Text? TextClassicScore;
    public Text? TextClassicBestScore;

    /// <summary>The classic score panel's skeletal animation: clips "DeSpawn", "Match" and "Loop".</summary>
    public SkeletonController? ClassicScoreAnimation;

    /// <summary>The adventure panel.</summary>
    public SceneObject? NormalObj;
    public UITargetScore? TargetScore;
    public UITargetCollection? TargetCollection;

    /// <summary>The overlay of the rotate prop.</summary>
    public SceneObject? PropRotateObj;

    /// <summary>The first-run tutorial's overlay.</summary>
    public UIGameGuide? GameGuide;

    private float _showScore;
    private Tweener? _scoreCount;
    private Routine? _loopAfterMatch;

    /// <summary>The classic score as displayed now.</summary>
    public float ShowScore => _showScore;

    private static bool IsGuide => GameManager.Ins?.State?.IsGuide ?? false;

    private static bool IsClassic => Brimlo.Map.GameMode == BlockGameMode.Classic;

    // The tutorial's boards are adventure boards with no target to reach (a target score of 0).
    private static bool IsTutorialBoard => Brimlo.CurrentMapConfig?.IsGuide ?? false;

    public override void Show(params object[] args)
    {
        base.Show(args);
        WinMask?.SetActive(false);
        SDKUtil.ShowBanner();
        if (!IsGuide && AudioSetting.Ins?.BGMGame is { } music)
        {
            TryCatch(() => Audio.Play(AudioGroupType.BGM, music, true, 1f), "The game music cannot play:");
        }
    }

    public override void RestoreShow()
    {
        base.RestoreShow();
        if (!IsGuide)
        {
            this.ExecuteDelay(() => TryCatch(static () => Audio.Resume(AudioGroupType.BGM, 0.5f), "The game music cannot resume:"), 1f);
        }
    }

    /// <summary>Closes the game screen and pauses the game; refused while busy and during the tutorial.</summary>
    public override void Back()
    {
        if (Brimlo.IsOperating || IsGuide)
        {
            return;
        }

        base.Back();
        Game?.GamePause();
    }

    /// <summary>Builds the screen for the game that starts and reports it ("s_game_in_chess").</summary>
    public void GameStart()
    {
        ShowWithoutAnimation();
        SDKUtil.Event("s_game_in_chess");
    }

    /// <summary>Rebuilds the board, the tray, the panels and the score from the current step at once.</summary>
    public void ShowWithoutAnimation()
    {
        PoolManager.Ins?["Game"].DeSpawnAll(false);
        BlockStepData step = Brimlo.Step;
        Map?.Init(step);
        SelectArea?.Init(step);
        PropObj?.SetActive(Brimlo.Map.EnableProp);
        RefreshMode();
        _showScore = 0f;
        RefreshScore(true);
        PropRotateObj?.SetActive(false);
        SelectArea?.HideRotateButton();
        this.ExecuteEndOfFrame(() =>
        {
            if (Brimlo.StepList is { Count: > 0 } && Brimlo.Map.GameMode == BlockGameMode.Adventure && !IsTutorialBoard)
            {
                UI?.Show<UILevelTarget>(false);
            }
        });
    }

    /// <summary>
    /// The panels of the mode: the classic score, or the adventure score bar or collect counters. A
    /// tutorial board has no target, so it shows neither (nor the level-target window): its header
    /// stays empty instead of a target score of 0 over an empty bar.
    /// </summary>
    public void RefreshMode()
    {
        BlockMapData map = Brimlo.Map;
        bool adventure = map.GameMode == BlockGameMode.Adventure;
        bool target = adventure && !IsTutorialBoard;
        ClassicObj?.SetActive(!adventure);
        NormalObj?.SetActive(adventure);
        TargetScore?.SceneObject.SetActive(target && map.TargetMode == BlockTargetMode.Score);
        TargetScore?.Init();
        bool collect = target && map.TargetMode == BlockTargetMode.Collect;
        TargetCollection?.SceneObject.SetActive(collect);
        TargetCollection?.Init();
        if (collect)
        {
            TargetCollection!.RefreshInfo(UITargetCollectDisplayMode.Unknown);
        }

        if (!adventure)
        {
            StopLoopAfterMatch();
            ClassicScoreAnimation?.Play("DeSpawn");

            // A new game has no combo to end: the panel goes straight to its rest, with no fade on screen.
            if (ClassicScoreAnimation?.SkeletonGraphic is { SkeletonData: { } data } graphic && data.FindAnimation("DeSpawn") is { } rest)
            {
                graphic.Update(rest.Duration);
            }
        }
    }

    /// <summary>Shows the score: classic counts from the shown value over 0.25 s (or jumps); adventure refreshes its score bar.</summary>
    public void RefreshScore(bool immediately)
    {
        BlockMapData map = Brimlo.Map;
        if (map.GameMode == BlockGameMode.Classic)
        {
            int score = Brimlo.Step.Score;
            StopScoreCount();
            if (immediately)
            {
                SetClassicScore(score);
            }
            else
            {
                _scoreCount = Zolmo.Value(_showScore, (float)score, ScoreCountTime, SetClassicScore);
                _scoreCount.SetOnStop(() => _scoreCount = null);
            }

            if (TextClassicBestScore is not null)
            {
                TextClassicBestScore.Value = (Save?.BestClassicScore.Value ?? 0).ToString(CultureInfo.InvariantCulture);
                FitClassicScore();
            }
        }
        else if (map.TargetMode == BlockTargetMode.Score)
        {
            TargetScore?.RefreshInfo(immediately);
        }
    }

    [Listen(GameEvent.AddScore)]
    public void OnAddScore() => RefreshScore(false);

    /// <summary>A combo of 2 or more in classic: the score panel plays "Match", then "Loop" 0.7 s later.</summary>
    [Listen(GameEvent.Combo)]
    public void OnCombo(int combo)
    {
        if (combo == 1 || Brimlo.StepList is not { Count: > 0 } || !IsClassic || ClassicScoreAnimation is not { } animation)
        {
            return;
        }

        StopLoopAfterMatch();
        animation.Play("Match");
        _loopAfterMatch = this.ExecuteDelay(
            () =>
            {
                _loopAfterMatch = null;
                animation.Play("Loop");
            },
            0.7f);
    }

    /// <summary>The combo broke: the classic score panel goes back to rest ("DeSpawn").</summary>
    [Listen(GameEvent.ComboReset)]
    public void OnComboReset()
    {
        if (Brimlo.StepList is { Count: > 0 } && IsClassic)
        {
            StopLoopAfterMatch();
            ClassicScoreAnimation?.Play("DeSpawn");
        }
    }

    /// <summary>Opens the settings over the game screen; refused during the tutorial and while the game is busy.</summary>
    public void OpenSetting()
    {
        if (IsGuide || Brimlo.IsOperating)
        {
            return;
        }

        UI?.Show<UISetting>(false);
    }

    /// <summary>The hammer: every block falls to the bottom of its column, and the lines this completes clear, until nothing moves (the board's hammer sequence).</summary>
    public void PropHarmer()
    {
        if (Brimlo.IsOperating || Map is not { } map)
        {
            return;
        }

        map.Hammer();
    }

    /// <summary>Opens the rotate prop: the overlay and a rotate button over every tray place holding a shape.</summary>
    public void PropRotate()
    {
        if (Brimlo.IsOperating)
        {
            return;
        }

        PropRotateObj?.SetActive(true);
        SelectArea?.ShowRotateButton();
    }

    /// <summary>Turns the tray shape at <paramref name="index"/> to its next orientation and closes the rotate prop.</summary>
    public void PropRotateShape(int index)
    {
        if (Brimlo.IsOperating)
        {
            return;
        }

        Map?.PropRotate(index);
        PropRotateObj?.SetActive(false);
        SelectArea?.HideRotateButton();
    }

    /// <summary>Swaps the whole tray for three new shapes.</summary>
    public void PropReplace()
    {
        if (Brimlo.IsOperating || Map is not { } map)
        {
            return;
        }

        BlockMap.PlaySound(AudioSetting.Ins?.SERefresh);
        map.PropReplace();
    }

    /// <summary>Kept for the props bar's layout; it does nothing.</summary>
    public void PropRandomSelect()
    {
    }

    /// <summary>The tutorial's last step goes on into a classic game, started from home.</summary>
    void IGuideScreen.OpenClassic() => GameWindows.Get<UIReady>()?.OpenClassic();

    /// <summary>Kept for the props bar's layout; it does nothing.</summary>
    public void StepNext()
    {
    }

    /// <summary>Kept for the props bar's layout; it does nothing.</summary>
    public void StepPreview()
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        TargetScreen.Set(Map, TargetCollection);
        if (GameGuide is not null)
        {
            GameGuide.Screen = this;
        }

        if (Map is not null)
        {
            Map.WinMask = WinMask;
            Map.CollectFly = static (index, position) => UITargetCollectFlyItem.FlyTo(index, position);
        }
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        StopScoreCount();
        _loopAfterMatch = null;
    }

    private void SetClassicScore(float value)
    {
        _showScore = value;
        if (TextClassicScore is not null)
        {
            TextClassicScore.Value = ((int)MathF.Round(value, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
            FitClassicScore();
        }
    }

    /// <summary>Gap, in canvas units, the big classic score keeps from the best score on its left.</summary>
    private const float ScoreGap = 24f;

    private int _scoreFontSize;

    /// <summary>
    /// The big classic score is centred between the best score on its left and the menu button on its
    /// right: a long score (or a long best) would run over the best score, so the score's letters
    /// shrink until it keeps clear of it on both sides of its centre.
    /// </summary>
    private void FitClassicScore()
    {
        if (TextClassicScore is not { } score || TextClassicBestScore is not { } best || score.Transform is not RectTransform scoreRect || best.Transform is not RectTransform bestRect)
        {
            return;
        }

        if (_scoreFontSize <= 0)
        {
            _scoreFontSize = score.FontSize;
        }

        float scale = scoreRect.LossyScale.X > 0f ? scoreRect.LossyScale.X : 1f;
        float bestScale = bestRect.LossyScale.X > 0f ? bestRect.LossyScale.X : 1f;
        float bestRight = bestRect.Position.X + ((bestRect.Rect.X + best.PreferredWidth) * bestScale);
        float half = ((scoreRect.Position.X - bestRight) / scale) - ScoreGap;
        score.FontSize = _scoreFontSize;
        float width = score.PreferredWidth;
        if (half > 0f && width / 2f > half)
        {
            score.FontSize = Math.Max(1, (int)(_scoreFontSize * (2f * half / width)));
        }
    }

    private void StopScoreCount()
    {
        Tweener? running = _scoreCount;
        _scoreCount = null;
        running?.Animation?.Stop();
    }

    private void StopLoopAfterMatch()
    {
        if (_loopAfterMatch is not null)
        {
            StopRoutine(_loopAfterMatch);
            _loopAfterMatch = null;
        }
    }
}
