using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;

namespace Quv.Frame;

/// <summary>
/// A frame-rate-driven render-resolution governor: while <see cref="Active"/>, once per
/// <see cref="CheckInterval"/> of real time it steps to the next smaller entry of
/// <see cref="DesignResolution"/> when the frame rate fell <see cref="TriggerDiff"/> below
/// <see cref="TargetFps"/>, and (with <see cref="AllowUpgradeResolution"/>) back to a larger one once
/// the target is met. Every entry takes the screen's aspect.
/// </summary>
/// <remarks>
/// The engine draws into one logical target of the fixed logical screen size and offers no
/// dynamically scalable render buffers, so here the governor chooses, records
/// (<see cref="RenderSize"/>) and logs the resolution but leaves the drawing as it is: on this host
/// a resolution change changes nothing on screen.
/// </remarks>
public class DynamicResolution : GameEntity<DynamicResolution>
{
    public int TargetFps = 60;
    public float CheckInterval = 1f;
    public int TriggerDiff = 5;
    public bool AllowUpgradeResolution = true;
    public bool AutoRun;

    /// <summary>The render sizes to choose from, largest first.</summary>
    public List<Vector2Int> DesignResolution = new()
    {
        new Vector2Int(1080, 1920),
        new Vector2Int(900, 1600),
        new Vector2Int(810, 1440),
        new Vector2Int(720, 1280),
        new Vector2Int(540, 960),
        new Vector2Int(480, 800),
    };

    public Vector2Int ScreenResolution;
    public int CurrentRenderIndex = -1;

    private float _checkTimer;

    public bool Active { get; set; }

    /// <summary>The entry chosen last (zero before the first choice).</summary>
    public Vector2Int RenderSize { get; private set; }

    /// <summary>Each entry (w, h) as (w, w / screen width · screen height rounded half to even).</summary>
    internal static void FitAspect(List<Vector2Int> entries, Vector2Int screen)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            int width = entries[i].X;
            int height = (int)Math.Round((double)width / screen.X * screen.Y, MidpointRounding.ToEven);
            entries[i] = new Vector2Int(width, height);
        }
    }

    /// <summary>Moves to the entry at <paramref name="index"/> (clamped to the list); nothing when it already is the current one.</summary>
    public void SetResolution(int index)
    {
        if (DesignResolution.Count == 0)
        {
            return;
        }

        index = Math.Clamp(index, 0, DesignResolution.Count - 1);
        if (index == CurrentRenderIndex)
        {
            return;
        }

        CurrentRenderIndex = index;
        RenderSize = DesignResolution[index];
        float delta = Time.UnscaledDeltaTime;
        string fps = delta > 0f ? (1f / delta).ToString("0.#", CultureInfo.InvariantCulture) : "-";
        Engine.Log.Info(Colored("[Dynamic Resolution] ", new Color(0f, 1f, 1f, 1f)) + RenderSize.X.ToString(CultureInfo.InvariantCulture) + "x"
            + RenderSize.Y.ToString(CultureInfo.InvariantCulture) + "/t Fps : " + fps);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Active = AutoRun;
        Application.TargetFrameRate = TargetFps;
        ScreenResolution = new Vector2Int(Screen.Width, Screen.Height);
        FitAspect(DesignResolution, ScreenResolution);
        SetResolution(0);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!Active)
        {
            return;
        }

        float delta = Time.UnscaledDeltaTime;
        _checkTimer += delta;
        if (_checkTimer < CheckInterval || delta <= 0f)
        {
            return;
        }

        _checkTimer = 0f;
        float fps = 1f / delta;
        if (fps <= TargetFps - TriggerDiff)
        {
            SetResolution(CurrentRenderIndex + 1);
        }

        if (AllowUpgradeResolution && fps >= TargetFps)
        {
            SetResolution(CurrentRenderIndex - 1);
        }
    }
}
