using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Quv.Analysis;
using Quv.Async;
using Quv.Extension;
using Quv.Frame;
using Quv.Glentra;
using Quv.SDK;

namespace Quv.Game;

/// <summary>
/// The first-run tutorial, an overlay inside the game window: each step loads a tutorial board with one
/// preset shape in the middle tray place, and a hint (a copy of the shape in a moving marker) glides
/// from the tray to the one cell where the shape must go, pauses, vanishes and comes again until the
/// player touches the screen. Only a drop on that cell is taken. The next step follows 1.5 s after the
/// shape is put; after the last the tutorial is saved as complete and a classic game starts.
/// </summary>
/// <remarks>
/// The tutorial's boards are never saved as a game in progress (the save skips them) and it clears no
/// saved game itself: only the start-up does, for a player who has not completed it.
/// </remarks>
public class UIGameGuide : UIBase<UIGameGuide>
{
    /// <summary>Seconds between a put shape and the next step.</summary>
    public const float StepDelay = 1.5f;

    /// <summary>Seconds the hint stays on the target before it vanishes.</summary>
    public const float TipStay = 0.25f;

    /// <summary>Overlay objects shown while a hint plays.</summary>
    public List<SceneObject> ShowList = new();

    /// <summary>The hint's copy of the step's shape, never touchable.</summary>
    public BlockShape? GuideShape;

    /// <summary>The moving marker that carries the hint shape (its pivot is the shape's top-left corner).</summary>
    public RectTransform? GuideItem;

    /// <summary>A hand picture inside the marker.</summary>
    public RectTransform? Hand;

    /// <summary>
    /// The marks of the spot the caption speaks of, one per cell the step's shape covers there; they
    /// stand with the caption (an object of <see cref="ShowList"/> holds them), also between the
    /// hint's glides.
    /// </summary>
    public List<RectTransform> TargetMarkList = new();

    /// <summary>Seconds the hint takes from the tray to the target cell.</summary>
    public float TipDuration = 1.1f;

    /// <summary>Seconds the hint stays hidden before it comes again.</summary>
    public float TipInterval = 0.5f;

    /// <summary>The game window that holds this overlay; it sets itself here when it is created.</summary>
    public IGuideScreen? Screen;

    public BlockGuideData? CurrentGuide;
    public Routine? TipRoutine;
    public Tweener? TipTween;

    /// <summary>Starts the tutorial at its first step, unless it is saved as complete.</summary>
    public void InitGuide()
    {
        if (Save?.GuideComplete.Value ?? false)
        {
            return;
        }

        SetShown(true);
        if (State is { } state)
        {
            state.IsGuide = true;
            state.GuideStepIndex = 0;
        }

        BlockShape.GuideTarget = IsTarget;
        GuideStepStart();
        SDKUtil.Event("s_game_guide_begin");
        SdkServices.Attribution.TrackEvent("af_open_begin_newer_guide");
    }

    /// <summary>Builds the current step's board (in place when the game window is on top, else through the Start phase) and starts its hint.</summary>
    public void GuideStepStart()
    {
        List<BlockGuideData> steps = MapSetting.Ins!.GuideList;
        int index = State?.GuideStepIndex ?? 0;
        CurrentGuide = steps[index];
        Brimlo.CurrentMapConfig = CurrentGuide.MapConfig;
        if (UI?.Current is IGuideScreen game)
        {
            Brimlo.NewGame();
            State?.GameStart();
            game.ShowWithoutAnimation();
        }
        else
        {
            Game?.Enter(GamePhaseType.Start);
        }

        if (BlockMap.Ins is { } map)
        {
            map.GuideStepComplete = GuideStepComplete;
        }

        // The last step's marks go until the hint shape of this one is built and marks its own spot.
        foreach (RectTransform mark in TargetMarkList)
        {
            mark.SceneObject.SetActive(false);
        }

        this.ExecuteEndOfFrame(BuildHintShape);
        StartTip();
    }

    /// <summary>Hides the marker, shows the overlay and starts the hint again from the tray.</summary>
    public void StartTip()
    {
        GuideItem?.SceneObject.SetActive(false);
        SetShown(true);
        StopTipRoutine();
        TipRoutine = StartRoutine(TipCo());
    }

    /// <summary>Hides the marker and the overlay and stops the hint.</summary>
    public void StopTip()
    {
        GuideItem?.SceneObject.SetActive(false);
        SetShown(false);
        StopTipRoutine();
        if (TipTween is { } tween && tween.Animation is { IsPlaying: true } animation)
        {
            animation.Stop();
        }

        TipTween = null;
    }

    /// <summary>The step's shape is put (called by the board's move as it lands): input waits, and 1.5 s later the next step (or the end) comes.</summary>
    public void GuideStepComplete()
    {
        Brimlo.Hold(OperatingHolder.Tutorial);
        int index = State is { } state ? ++state.GuideStepIndex : 0;
        StopTip();
        SDKUtil.Event(" s_game_guide_step_" + index.ToString(CultureInfo.InvariantCulture));
        GuideShape?.DeSpawn(true);
        this.ExecuteDelay(
            () =>
            {
                Brimlo.Release(OperatingHolder.Tutorial);
                if ((State?.GuideStepIndex ?? 0) < (MapSetting.Ins?.GuideList.Count ?? 0))
                {
                    GuideStepStart();
                }
                else
                {
                    GuideComplete();
                }
            },
            StepDelay);
    }

    /// <summary>Saves the tutorial as complete, closes the game window and starts a classic game.</summary>
    public void GuideComplete()
    {
        if (Save is { } save)
        {
            save.GuideComplete.Value = true;
        }

        if (State is { } state)
        {
            state.IsGuide = false;
            state.GuideStepIndex = -1;
        }

        BlockShape.GuideTarget = null;
        if (BlockMap.Ins is { } map)
        {
            map.GuideStepComplete = null;
        }

        UI?.Current?.Back();
        Screen?.OpenClassic();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetShown(false);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!(State?.IsGuide ?? false))
        {
            return;
        }

        if (Input.GetMouseButtonDown(0))
        {
            StopTip();
        }
        else if (Input.GetMouseButtonUp(0) && !Brimlo.IsOperating)
        {
            StartTip();
        }
    }

    private bool IsTarget(BlockSlot slot) => CurrentGuide is not { } guide || (slot.X == guide.TargetPos.X && slot.Y == guide.TargetPos.Y);

    private void BuildHintShape()
    {
        if (GuideShape is null || GuideItem is null || CurrentGuide is null || FirstPreset(CurrentGuide.MapConfig) is not { } preset)
        {
            return;
        }

        GuideItem.SceneObject.SetActive(true);
        if (BlockMap.Ins is { } map)
        {
            GuideShape.BlockSize = map.BlockSize;
        }

        // The hint keeps the board's layout: cell [0, 0]'s top-left corner is the marker's pivot.
        float size = GuideShape.BlockSize;
        GuideShape.Transform.LocalPosition = new Vector3(4f * size, -4f * size, 0f);
        GuideShape.Init(-1, preset.GetShapeData(), true);
        GuideShape.SetTouch(false);
        GuideItem.SceneObject.SetActive(false);
        PlaceTargetMarks();
    }

    /// <summary>Puts a mark over every board cell the step's shape covers at its target; the other marks are hidden.</summary>
    private void PlaceTargetMarks()
    {
        int used = 0;
        if (CurrentGuide is { } guide && GuideShape is { Data: { } shape } && BlockMap.Ins is { } map)
        {
            int[,] matrix = shape.ShapeMatrix;
            for (int j = 0; j < Brimlo.ShapeSize; j++)
            {
                for (int i = 0; i < Brimlo.ShapeSize; i++)
                {
                    int x = guide.TargetPos.X + i;
                    int y = guide.TargetPos.Y + j;
                    if (matrix[i, j] < 0 || x >= Brimlo.MapSize || y >= Brimlo.MapSize || used >= TargetMarkList.Count || map.Slot[x, y] is not { } cell)
                    {
                        continue;
                    }

                    RectTransform mark = TargetMarkList[used++];
                    mark.Position = cell.Trans.Position;
                    mark.SceneObject.SetActive(true);
                }
            }
        }

        for (int k = used; k < TargetMarkList.Count; k++)
        {
            TargetMarkList[k].SceneObject.SetActive(false);
        }
    }

    private static BlockMapSelectShapeData? FirstPreset(BlockMapConfig config)
    {
        foreach (BlockMapSelectShapeData? preset in config.SelectShape)
        {
            if (preset is not null)
            {
                return preset;
            }
        }

        return null;
    }

    private IEnumerator TipCo()
    {
        do
        {
            yield return null;
        }
        while (Brimlo.StepList is not { Count: > 0 });

        while (true)
        {
            if (GuideItem is null || BlockSelectArea.Current is not { SelectTransList.Count: > 1 } tray || CurrentGuide is null || GuideShape is null)
            {
                yield break;
            }

            Vector3 start = tray.SelectTransList[1].GetLeftTopCorner();
            GuideItem.SceneObject.SetActive(true);
            GuideItem.Position = start;
            yield return null;

            Vector3 target = GuideShape.GetGuidePlacePos(CurrentGuide.TargetPos.X, CurrentGuide.TargetPos.Y);
            TipTween = Zolmo.Position(GuideItem, start, target, TipDuration, SpaceMode.World);
            TipTween.SetOnStop(() => TipTween = null);
            yield return YieldBuilder.WaitForSeconds(TipDuration);
            yield return YieldBuilder.WaitForSeconds(TipStay);
            GuideItem.SceneObject.SetActive(false);
            yield return YieldBuilder.WaitForSeconds(TipInterval);
        }
    }

    private void StopTipRoutine()
    {
        if (TipRoutine is not null)
        {
            StopRoutine(TipRoutine);
            TipRoutine = null;
        }
    }

    private void SetShown(bool shown)
    {
        foreach (SceneObject item in ShowList)
        {
            item.SetActive(shown);
        }
    }
}
