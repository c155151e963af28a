using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.Rendering;
using Quv.Async;
using Quv.Events;
using Quv.Extension;
using Quv.Glentra;
using Quv.Pool;
using Quv.Util;

namespace Quv.Frame;

/// <summary>
/// The end-of-level dump: what the player collected becomes a column of chips at the start of the
/// level's rainbow strip (<see cref="EndlessRainbow"/>), the player plays an animation, and the chips
/// are sent forward along the strip one behind the other; the last one lights each segment it passes
/// and a win effect marks where it lands.
/// </summary>
/// <remarks>
/// <para>Call <see cref="Init"/> once the level is in play (it finds the strip under the current
/// level), then <see cref="StartAnimation{TTemplate, TInstance}"/> at the finish. The chips come
/// from the pool "Game" and stay where they land until the level ends or starts again: a
/// <see cref="Init"/>, a <see cref="GameEvent.LoadLevel"/>, <see cref="GameEvent.NextLevel"/> or
/// <see cref="GameEvent.RetryLevel"/>, or this component's object leaving play returns them (and stops
/// a dump still running, since its flights would move pooled objects).</para>
/// <para>Without a strip (<see cref="WithRainbow"/> off, or none found) the chips start at this
/// component's own position and nothing is lit.</para>
/// </remarks>
public class StackDownAnimation : GameEntity
{
    /// <summary>The animation played on the game's player before the flights; empty for none.</summary>
    public string PlayerAnimation = string.Empty;

    /// <summary>Seconds waited after <see cref="PlayerAnimation"/> starts.</summary>
    public float PlayerAnimationDuration;

    /// <summary>The vertical spacing of the chip column.</summary>
    public float Height;

    /// <summary>The uniform local scale of a chip.</summary>
    public float Scale = 1f;

    /// <summary>Seconds of scaled time between one chip and the next two.</summary>
    public float SpawnInterval;

    /// <summary>The spacing of the landed chips along the strip.</summary>
    public float DumpDistance;

    /// <summary>The largest sideways and lengthwise jitter of a chip's landing point.</summary>
    public float RandPos;

    /// <summary>A chip's progress along its path by the share of its flight.</summary>
    public AnimationCurve DumpCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The blend from the plain landing point towards the jittered one by the share of the flight.</summary>
    public AnimationCurve OffsetCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The speed over the strip: n chips fly n × <see cref="DumpDistance"/> / <see cref="DumpSpeed"/> seconds.</summary>
    public float DumpSpeed = 1f;

    /// <summary>Extra seconds of flight per chip index, so the chips land one after another.</summary>
    public float Delay;

    /// <summary>The effect spawned where the last chip lands.</summary>
    public SceneObject? WinFx;

    /// <summary>Seconds waited after the last flight before the dump is done.</summary>
    public float WaitForWin;

    /// <summary>Whether the dump runs along the level's rainbow strip.</summary>
    public bool WithRainbow = true;

    /// <summary>The chips of the dumps since the level started, still out of the pool.</summary>
    [NonSerialized]
    public List<GameEntity> ChipList = new();

    [NonSerialized]
    private readonly List<Routine> _dumps = new();

    // Bumped when the chips are taken back: a flight stopped then must not spawn its win effect.
    [NonSerialized]
    private int _generation;

    /// <summary>The strip the dump runs along; found by <see cref="Init"/>.</summary>
    public EndlessRainbow? Rainbow { get; set; }

    /// <summary>
    /// Takes back the chips of an earlier run; then, with <see cref="WithRainbow"/>, finds the first
    /// strip under the current level (its object and active descendants) and moves the strip's
    /// <see cref="EndlessRainbow.FollowDummy"/> to the z of its start.
    /// </summary>
    public virtual void Init()
    {
        ReturnChips();
        if (!WithRainbow)
        {
            return;
        }

        Rainbow = CurrentLevel?.SceneObject.GetComponentInChildren<EndlessRainbow>();
        if (Rainbow is null)
        {
            Error("No EndlessRainbow under the current level: the dump starts here and lights nothing.");
            return;
        }

        if (Rainbow.FollowDummy.IsAlive() && Rainbow.StartPos.IsAlive())
        {
            Vector3 follow = Rainbow.FollowDummy!.Position;
            Rainbow.FollowDummy.Position = new Vector3(follow.X, follow.Y, Rainbow.StartPos!.Position.Z);
        }
    }

    /// <summary>
    /// Starts the dump: one chip of <paramref name="template"/> per entry of <paramref name="list"/>,
    /// <paramref name="onOverlay"/> called with each entry right after its chip is made, and
    /// <paramref name="onDone"/> once the last chip has landed and <see cref="WaitForWin"/> has passed.
    /// The dump works on a copy: the caller's list is left as it is.
    /// </summary>
    public virtual void StartAnimation<TTemplate, TInstance>(TTemplate template, List<TInstance> list, Action<TInstance>? onOverlay, Action? onDone = null)
        where TTemplate : GameEntity
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(list);
        _dumps.RemoveAll(static dump => dump.IsDone);
        if (StartRoutine(Animation(template, new List<TInstance>(list), onOverlay, onDone)) is { } dump)
        {
            _dumps.Add(dump);
        }
    }

    /// <summary>The dump routine over <paramref name="things"/>, which it owns.</summary>
    public virtual IEnumerator Animation<TTemplate, TInstance>(TTemplate template, List<TInstance> things, Action<TInstance>? onOverlay, Action? onDone)
        where TTemplate : GameEntity
    {
        EntityPool? pool = GamePool;
        if (pool is null)
        {
            Error("The dump needs the pool \"Game\": nothing is dumped.");
            yield break;
        }

        int generation = _generation;
        EndlessRainbow? rainbow = WithRainbow && Rainbow.IsAlive() ? Rainbow : null;
        Vector3 start = rainbow is not null && rainbow.StartPos.IsAlive() ? rainbow.StartPos!.Position : Position;
        Transform? level = CurrentLevel?.Trans;
        int n = things.Count;
        var chips = new List<GameEntity>(n);
        for (int i = 0; i < n; i++)
        {
            TTemplate chip = pool.Spawn(template, level, Vector3.Zero);
            chip.LocalScale = Vector3.One * Scale;
            chip.Position = start + (Vector3.Up * (i * Height));
            chips.Add(chip);
            ChipList.Add(chip);
            onOverlay?.Invoke(things[i]);
            if (i % 2 == 0)
            {
                yield return YieldBuilder.WaitForSeconds(SpawnInterval);
            }
        }

        if (!string.IsNullOrEmpty(PlayerAnimation))
        {
            Player?.Play(PlayerAnimation, false);
            yield return YieldBuilder.WaitForSeconds(PlayerAnimationDuration);
        }

        float flight = FlightTime(n);
        int lit = -1;
        for (int j = 0; j < n; j++)
        {
            Transform chip = chips[j].Trans;
            Vector3 p0 = chip.Position;
            Vector3 p1 = start + (Vector3.Forward * (j * DumpDistance));
            float r1 = RandUtil.RandFloat(-RandPos, RandPos);
            float r2 = RandUtil.RandFloat(-RandPos, RandPos);
            Vector3 p2 = p1 + new Vector3(r1, 0f, r2);
            bool lead = j == n - 1;
            TweenFloat tween = Zolmo.Value(0f, 1f, flight + (Delay * j), v =>
            {
                float a = Math.Clamp(DumpCurve.Evaluate(v), 0f, 1f);
                float e = Math.Clamp(OffsetCurve.Evaluate(v), 0f, 1f);
                chip.Position = Vector3.Lerp(Vector3.Lerp(p0, p1, a), Vector3.Lerp(p0, p2, a), e);
                if (lead && rainbow is not null)
                {
                    float z = chip.Position.Z;
                    if (rainbow.FollowDummy.IsAlive())
                    {
                        Vector3 follow = rainbow.FollowDummy!.Position;
                        rainbow.FollowDummy.Position = new Vector3(follow.X, follow.Y, z);
                    }

                    lit = LightPassed(rainbow, z, lit);
                }
            }).SetOwner(this);
            if (lead)
            {
                tween.SetOnStop(() =>
                {
                    if (generation == _generation && chip.IsAlive())
                    {
                        SpawnFx(WinFx, level, chip.Position);
                    }
                });
            }
        }

        yield return YieldBuilder.WaitForSeconds(WaitForWin + flight + (Delay * n));
        onDone?.Invoke();
        yield return null;
    }

    /// <summary>
    /// Stops the dumps still running and returns every chip still out to the pool "Game"; called when
    /// the level starts again or ends.
    /// </summary>
    public virtual void ReturnChips()
    {
        _generation++;
        foreach (Routine dump in _dumps)
        {
            StopRoutine(dump);
        }

        _dumps.Clear();
        Zolmo.StopWithOwner(this);
        EntityPool? pool = GamePool;
        foreach (GameEntity chip in ChipList)
        {
            if (chip.IsAlive())
            {
                pool?.DeSpawn(chip.SceneObject);
            }
        }

        ChipList.Clear();
    }

    [Listen(GameEvent.LoadLevel, GameEvent.NextLevel, GameEvent.RetryLevel)]
    public void OnLevelChange() => ReturnChips();

    protected override void OnDeactivated()
    {
        // The dump's routine ends with the object; its chips would stay out of the pool for good.
        ReturnChips();
        base.OnDeactivated();
    }

    // Lights, in strip order, every segment behind z that is beyond the last one lit; answers the new last one.
    private static int LightPassed(EndlessRainbow rainbow, float z, int lit)
    {
        List<EndlessRainbow.RainbowData> segments = rainbow.RainbowList;
        for (int k = lit + 1; k < segments.Count; k++)
        {
            Renderer? renderer = segments[k]?.Renderer;
            if (renderer.IsAlive() && renderer!.Transform.Position.Z < z)
            {
                lit = k;
                rainbow.Animation(k);
            }
        }

        return lit;
    }

    // The time to cover the length n chips take on the strip; a speed that is no speed flies at once.
    private float FlightTime(int n)
    {
        if (n == 0)
        {
            return 0f;
        }

        float flight = n * DumpDistance / DumpSpeed;
        if (!float.IsFinite(flight) || flight < 0f)
        {
            Error("DumpSpeed " + DumpSpeed.ToString(CultureInfo.InvariantCulture) + " and DumpDistance " + DumpDistance.ToString(CultureInfo.InvariantCulture) + " give no flight time: the chips land at once.");
            return 0f;
        }

        return flight;
    }
}
