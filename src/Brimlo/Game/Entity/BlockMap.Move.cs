using System;
using System.Collections;
using Engine;
using Engine.UI;
using Quv.Async;
using Quv.Events;
using Quv.Extension;
using Quv.Frame;
using Quv.Particle;
using Quv.SDK;
using Quv.Util;

namespace Quv.Game;

/// <summary>The resolution of a move and the end of a game, chained by tween stops, delayed calls and routines in scaled time.</summary>
/// <remarks>
/// <para>Busy holders: an accepted drop holds <see cref="OperatingHolder.Move"/> until
/// <see cref="NextStep"/> lets the game go on; <see cref="Match"/> holds
/// <see cref="OperatingHolder.Clear"/> until every clearing cell is done; a won or lost game holds
/// <see cref="OperatingHolder.GameOver"/> until <see cref="Revive"/> or the next game. The combo display
/// only shows: it neither takes nor frees the busy flag, so it can never free a game that a later move,
/// a win or a loss keeps busy.</para>
/// <para>The line effects take the colour the line's first cell shows, which after a drop is the
/// shape's colour (the tint), while the rules' records keep their own colours until they clear.</para>
/// </remarks>
public partial class BlockMap
{
    /// <summary>The points a great clear's score number stands above the combo display.</summary>
    private const float GreatClearScoreRise = 125f;

    /// <summary>Copies the shape's filled cells onto the board (the one write of the rules' board by a move) and counts the step.</summary>
    public void Put(BlockShape shape, BlockSlot putSlot)
    {
        for (int i = putSlot.X; i < putSlot.X + Brimlo.ShapeSize && i < Brimlo.MapSize; i++)
        {
            for (int j = putSlot.Y; j < putSlot.Y + Brimlo.ShapeSize && j < Brimlo.MapSize; j++)
            {
                BlockSlot? cell = shape.ItemList[i - putSlot.X, j - putSlot.Y];
                if (i >= 0 && j >= 0 && cell is not null && cell.Data.IsFull)
                {
                    Slot[i, j].SetIndex(cell.Data.ColorIndex, cell.Data.CollectionIndex);
                }
            }
        }

        Brimlo.CountPlacement(shape.Data);
        GameState? state = State;
        if (state?.IsGuide ?? false)
        {
            GuideStepComplete?.Invoke();
        }
        else if (Brimlo.Step.Step == 1)
        {
            SDKUtil.Event("s_game_begin");
            string name = "Game Start " + Brimlo.Map.GameMode;
            if (Brimlo.Map.GameMode == BlockGameMode.Adventure)
            {
                name += " " + Brimlo.CurrentMapIndex.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            }

            SDKUtil.Event(name);
            SdkServices.Attribution.TrackEvent("af_begin_game");
        }
    }

    /// <summary>Set by the tutorial: its step completion, run when a shape is put while the tutorial runs.</summary>
    public Action? GuideStepComplete;

    /// <summary>
    /// Clears the complete lines of the board, spreading from <see cref="MatchCenter"/> at 10 ms per
    /// cell of distance (random delays up to 30 ms without <paramref name="calculateDistance"/>), then
    /// adds the clear score and calls <paramref name="onDone"/>. Without a line the combo may break and
    /// <paramref name="onDone"/> runs before this returns.
    /// </summary>
    public void Match(Action? onDone, bool calculateDistance)
    {
        BlockMatchData matchData = Brimlo.GetMatch();
        if (matchData.CanMatch)
        {
            Brimlo.Hold(OperatingHolder.Clear);
            if (GameSetting.Ins?.EnableShake ?? false)
            {
                if (matchData.Direction == MatchDirection.Horizontal)
                {
                    TweenMatchH.Play();
                }
                else
                {
                    TweenMatchV.Play();
                }
            }

            RectTransform? board = Rect;
            if (board is not null)
            {
                for (int k = 0; k < matchData.MatchLineList.Count; k++)
                {
                    BlockMatchLineData line = matchData.MatchLineList[k];
                    BlockSlotData first = line.MatchBlockList[0];
                    SceneObject? fx = LineFx(line.Direction, Slot[first.X, first.Y].ShownColorIndex);
                    Vector3 at = line.Direction == MatchDirection.Horizontal ? GetSlotPosition(3.5f, first.Y) : GetSlotPosition(first.X, 3.5f);
                    SpawnUiFx(fx, board, at);
                }
            }

            for (int k = 0; k < matchData.MatchBlockList.Count; k++)
            {
                BlockSlotData cell = matchData.MatchBlockList[k];
                BlockSlot slot = Slot[cell.X, cell.Y];
                slot.IsOperating = true;
                float dx = cell.X - MatchCenter.X;
                float dy = cell.Y - MatchCenter.Y;
                float distance = calculateDistance ? MathF.Sqrt((dx * dx) + (dy * dy)) : RandUtil.RandFloat(0f, 3f);
                this.ExecuteDelay(slot.Match, distance * 0.01f);
            }

            Combo(matchData);
        }
        else
        {
            Brimlo.CountLines(0);
        }

        WaitOperatingComplete(() =>
        {
            int score = Brimlo.Step.CurrentStepScore;
            if (score > 0)
            {
                Brimlo.AddScore(score);
            }

            onDone?.Invoke();
        });
    }

    /// <summary>Counts the combo and the clear score (added once the clears end) and starts the combo display.</summary>
    public void Combo(BlockMatchData matchData)
    {
        Brimlo.CountLines(matchData.LineCount);
        StartRoutine(ComboCo(matchData));
    }

    /// <summary>Once no board cell is clearing (tested at once, then every frame): the clear's hold ends and <paramref name="onDone"/> runs.</summary>
    public void WaitOperatingComplete(Action? onDone)
    {
        this.ExecuteWhen(
            () =>
            {
                Brimlo.Release(OperatingHolder.Clear);
                onDone?.Invoke();
            },
            () => !IsSlotOperating());
    }

    /// <summary>What follows every move: the tray is topped up to three, then the game is lost, won or goes on.</summary>
    public void NextStep()
    {
        if (State?.IsGuide ?? false)
        {
            return;
        }

        BlockSelectArea? tray = BlockSelectArea.Current;
        if (tray is not null && tray.ExistCount <= 2)
        {
            tray.SpawnShape();
        }

        if (!Brimlo.CanGameContinue())
        {
            Lose();
        }
        else if (Brimlo.CheckGameComplete())
        {
            Win();
        }
        else
        {
            Brimlo.Release(OperatingHolder.Move);

            // Saved as soon as it has settled, so a crash or a kill loses at most the move in flight.
            SaveSlotData.SaveAfterMove();
        }
    }

    /// <summary>
    /// No tray shape fits: the Lose phase offers the revive or the loss. The mode's saved game is
    /// cleared now, but the game is finished (its record, the play count) only by the final loss
    /// step, so a revived loss is never counted.
    /// </summary>
    public void Lose()
    {
        Brimlo.Hold(OperatingHolder.GameOver);
        SaveSlotData.ClearSaveWithGameMode();
        EnterPhase(GamePhaseType.Lose);
    }

    /// <summary>The adventure target is reached: the win mask and sound, the win effect after 0.35 s, the Win phase 1.5 s later.</summary>
    public void Win()
    {
        Brimlo.Hold(OperatingHolder.GameOver);
        Brimlo.GameFinish();
        WinMask?.SetActive(true);
        PlaySound(AudioSetting.Ins?.SEWin);
        this.ExecuteDelay(
            () =>
            {
                if (UI?.AlwaysTrans is { } always)
                {
                    SpawnUiFx(FxSetting.Ins?.FxWin, always);
                }

                this.ExecuteDelay(() => EnterPhase(GamePhaseType.Win), 1.5f);
            },
            0.35f);
    }

    /// <summary>The loss animation: empty cells fill with random blocks from the bottom row up, then 2 s pass; the records do not change.</summary>
    public IEnumerator GameLoseAnimation(Action? onDone)
    {
        Brimlo.Hold(OperatingHolder.GameOver);
        var palette = BlockSetting.Ins?.ColorPalette;
        for (int y = Brimlo.MapSize - 1; y >= 0; y--)
        {
            for (int x = 0; x < Brimlo.MapSize; x++)
            {
                BlockSlot slot = Slot[x, y];
                if (!slot.Data.IsEmpty)
                {
                    continue;
                }

                slot.ColorObj?.SetActive(true);
                if (slot.ColorIcon is not null && palette is { Count: > 0 })
                {
                    slot.ColorIcon.Sprite = palette.Random().Icon;
                }

                slot.CollectionObj?.SetActive(false);
                slot.SpawnTween.Play();
            }

            yield return YieldBuilder.WaitForSeconds(0.15f);
        }

        yield return YieldBuilder.WaitForSeconds(2f);
        Brimlo.Hold(OperatingHolder.GameOver);
        onDone?.Invoke();
    }

    /// <summary>After a watched rewarded video: the game goes on with the same board and three new shapes.</summary>
    public void Revive()
    {
        Brimlo.Release(OperatingHolder.GameOver | OperatingHolder.Move);
        Brimlo.Revive();
        BlockSelectArea? tray = BlockSelectArea.Current;
        if (tray is not null)
        {
            tray.DeSpawnAllShape();
            tray.SpawnShape();
        }

        ForeachBlockSlot(static slot => slot.SetData(slot.Data));
    }

    /// <summary>The best-score effect, from 500 points on.</summary>
    [Listen(GameEvent.NewBestScore)]
    public void NewBestScore()
    {
        if (Brimlo.Step.Score >= 500 && Rect is { } board)
        {
            SpawnUiFx(FxSetting.Ins?.FxGetBestScore, board);
        }
    }

    private static SceneObject? LineFx(MatchDirection direction, int colorIndex)
    {
        var palette = BlockSetting.Ins?.ColorPalette;
        if (palette is null || colorIndex < 0 || colorIndex >= palette.Count)
        {
            return null;
        }

        return direction == MatchDirection.Vertical ? palette[colorIndex].MatchFxV : palette[colorIndex].MatchFxH;
    }

    private IEnumerator ComboCo(BlockMatchData matchData)
    {
        BlockStepData step = Brimlo.Step;
        int lines = matchData.LineCount;
        int combo = step.Combo;
        int stepScore = step.CurrentStepScore;
        Vector2 centre = matchData.CanMatch ? matchData.Center : Vector2.Zero;
        float s = BlockSize;
        var at = new Vector3((Math.Clamp(centre.X, 1.5f, 5.5f) * s) - (3.5f * s), ((7f - centre.Y) * s) - (3.5f * s), 0f);
        int colorIndex = matchData.CanMatch ? matchData.MatchLineList[0].CenterSlot.ColorIndex : -1;
        FxSetting? fx = FxSetting.Ins;
        AudioSetting? audio = AudioSetting.Ins;
        if (combo == 1)
        {
            PlaySound(audio?.SEMatch);
        }

        if (combo == 1 && lines == 1)
        {
            SpawnNumber(fx?.FxScore, at, stepScore);
            yield return YieldBuilder.WaitForSeconds(1.1f);
        }
        else if (combo >= 2)
        {
            SpawnNumber(fx?.FxCombo, at, combo);
            if (audio is { SEComboList.Count: > 0 })
            {
                PlaySound(audio.SEComboList[Math.Min(combo - 1, audio.SEComboList.Count - 1)]);
            }

            yield return YieldBuilder.WaitForSeconds(1.1f);
        }

        int voices = audio?.SEVoiceList.Count ?? 0;
        int index = -1;
        if (!Brimlo.IsMapEmpty() && lines >= 2)
        {
            index = lines - 2;
        }
        else if (Brimlo.IsMapEmpty() && step.Score >= 500 && voices > 0)
        {
            index = voices - 1;
        }

        index = BlockSetting.Ins?.ClampGreatClearIndex(colorIndex, index, voices) ?? -1;
        if (index >= 0)
        {
            if (Rect is { } board)
            {
                SpawnUiFx(BlockSetting.Ins!.ColorPalette[colorIndex].MatchLineFx[index], board, at);
            }

            PlaySound(audio!.SEVoiceList[index]);
            SpawnNumber(fx?.FxComboScore, at + new Vector3(0f, GreatClearScoreRise, 0f), stepScore);
            yield return YieldBuilder.WaitForSeconds(1.1f);
        }
        else if (combo >= 2)
        {
            SpawnNumber(fx?.FxComboScore, at, stepScore);
            yield return YieldBuilder.WaitForSeconds(1.1f);
        }
    }

    /// <summary>An image-number effect under the board showing <paramref name="value"/>.</summary>
    private void SpawnNumber(SceneObject? template, Vector3 at, int value)
    {
        if (Rect is not { } board)
        {
            return;
        }

        ParticleSpawner? spawned = SpawnUiFx(template, board, at);
        if (spawned?.Data?.Instance.GetComponentInChildren<INumberDisplay>(true) is { } number)
        {
            number.SetNumber(Math.Max(value, 0));
        }
    }

    private void EnterPhase(GamePhaseType phase)
    {
        GameManager? game = Game;
        if (game is null)
        {
            return;
        }

        if (game.PhaseDic.ContainsKey(phase))
        {
            game.Enter(phase);
        }
        else
        {
            Warning("No " + phase + " phase is registered: the board stays as it is.");
        }
    }
}
