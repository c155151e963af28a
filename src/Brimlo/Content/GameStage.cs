using System.Collections;
using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Async;
using Quv.Events;
using Quv.Frame;
using Quv.Game;
using Quv.Glentra;

namespace Quv.Content;

/// <summary>
/// The board and the tray on the main scene's backdrop, played until the game screen takes them over:
/// when the game reaches home it starts a classic game on the board, shows the score, and after a loss
/// plays the loss animation and starts a fresh game.
/// </summary>
public class GameStage : GameEntity
{
    /// <summary>Centre of the board on the 1080 x 1920 screen (the backdrop's board frame).</summary>
    public static readonly Vector2 BoardCentre = new(540f, 900f);

    /// <summary>Height of the tray's places, under the board.</summary>
    public const float TrayHeight = 215f;

    public BlockMap? Map;
    public BlockSelectArea? Tray;
    public Text? ScoreText;

    private bool _restarting;

    /// <summary>Builds the board, the tray and the score under the window root.</summary>
    public static GameStage Build(RectTransform root)
    {
        RectTransform stage = UIBuild.Fill("GameStage", root);
        RectTransform score = UIBuild.Rect("Score", stage, 540, 1480, 800, 140);
        Text scoreText = UIBuild.Text(score, "0", 110, Palette.Text, FontStyle.Bold);

        RectTransform board = UIBuild.Rect("Board", stage, BoardCentre.X, BoardCentre.Y, 118f * Brimlo.MapSize, 118f * Brimlo.MapSize);
        BlockMap map = board.SceneObject.AddComponent<BlockMap>();
        map.BlockSize = 118f;
        map.MapTrans = board;

        // A row clear jolts the board up and down, a column clear side to side; a hammer blow that moved nothing thuds.
        map.TweenMatchH = Shake(board.SceneObject, new Vector3(0f, 14f, 0f), 6, 0.3f);
        map.TweenMatchV = Shake(board.SceneObject, new Vector3(14f, 0f, 0f), 6, 0.3f);
        map.TweenDrop = Shake(board.SceneObject, new Vector3(0f, 8f, 0f), 3, 0.2f);

        RectTransform trayRect = UIBuild.Rect("Tray", stage, 540, TrayHeight, 1080, 360);
        BlockSelectArea tray = trayRect.SceneObject.AddComponent<BlockSelectArea>();
        for (int p = 0; p < 3; p++)
        {
            RectTransform place = UIBuild.Rect("Place" + p.ToString(CultureInfo.InvariantCulture), trayRect, 180 + (360 * p), 180, 340, 340);
            tray.SelectTransList.Add(place);
        }

        GameStage stageComponent = stage.SceneObject.AddComponent<GameStage>();
        stageComponent.Map = map;
        stageComponent.Tray = tray;
        stageComponent.ScoreText = scoreText;
        return stageComponent;
    }

    /// <summary>A tween player that shakes the object's local position and comes to rest where it started.</summary>
    private static ZolmoPlayer Shake(SceneObject owner, Vector3 amplitude, int count, float duration)
    {
        ZolmoPlayer player = owner.AddComponent<ZolmoPlayer>();
        player.Animation.Reset();
        player.Animation.Duration = duration;
        var shake = new TweenShake();
        shake.Reset();
        shake.Duration = duration;
        shake.Space = SpaceMode.Local;
        shake.Target = owner.Transform;
        shake.SetShakePosition(amplitude).SetShakeCount(count);
        player.Animation.AddTweener(shake);
        return player;
    }

    /// <summary>Starts a new classic game on the board and the tray.</summary>
    public void NewClassicGame()
    {
        if (Map is null || Tray is null || MapSetting.Ins is not { } maps)
        {
            return;
        }

        Brimlo.CurrentMapIndex = -1;
        Brimlo.CurrentMapConfig = maps.ClassicMap;
        Brimlo.NewGame();
        State?.GameStart();
        Map.Init(Brimlo.Step);
        Tray.Init(Brimlo.Step);
        ShowScore();
        if (Game is { } game && game.PhaseDic.ContainsKey(GamePhaseType.Gaming))
        {
            game.Enter(GamePhaseType.Gaming);
        }
    }

    [Listen(GameEvent.Ready)]
    public void OnReady()
    {
        if (Brimlo.StepList is null || Brimlo.Step.IsFinish)
        {
            NewClassicGame();
        }
    }

    [Listen(GameEvent.AddScore)]
    public void ShowScore()
    {
        if (ScoreText is not null && Brimlo.StepList is not null)
        {
            ScoreText.Value = Brimlo.Step.Score.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();

        // Until a Lose phase exists the stage itself ends a lost game.
        if (!_restarting && Map is not null && (Brimlo.OperatingHolders & OperatingHolder.GameOver) != 0
            && Game is { } game && !game.PhaseDic.ContainsKey(GamePhaseType.Lose))
        {
            _restarting = true;
            StartRoutine(RestartCo());
        }
    }

    private IEnumerator RestartCo()
    {
        yield return Map!.StartRoutine(Map.GameLoseAnimation(null));
        yield return YieldBuilder.WaitForSeconds(0.2f);
        _restarting = false;
        NewClassicGame();
    }
}
