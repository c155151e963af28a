using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Quv.Async;

namespace Quv.Frame;

/// <summary>
/// The window shown while the game boots: it runs the registered phases one after the other, one
/// step per frame, shows the overall progress as a fill bar and a percentage, stays at least
/// <see cref="MinLoadDuration"/> seconds and then calls back.
/// </summary>
public class UILoading : UIWindow<UILoading>
{
    public Image? ImgProgress;
    public Text? TextProgress;

    /// <summary>The fewest seconds the loading lasts.</summary>
    public float MinLoadDuration = 1f;
    public List<LoadingPhase> LoadingPhases = new();

    private float _startTime;

    public override void Show(params object[] args)
    {
        base.Show(args);
        SetProgress(0f);
    }

    /// <summary>The bar's fill and the percentage, rounded half to even, at least two digits ("05%").</summary>
    public void SetProgress(float progress)
    {
        if (ImgProgress is not null)
        {
            ImgProgress.FillAmount = progress;
        }

        if (TextProgress is not null)
        {
            TextProgress.Value = FormatPercent(progress);
        }
    }

    /// <summary>The back keys do nothing while the game boots.</summary>
    public override void OnBackKey()
    {
    }

    public static string FormatPercent(float progress)
        => ((int)MathF.Round(progress * 100f, MidpointRounding.ToEven)).ToString("00", CultureInfo.InvariantCulture) + "%";

    public void RegisterLoading(int count, Action<int>? action) => LoadingPhases.Add(new LoadingPhase { Count = count, Action = action });

    public void Clear() => LoadingPhases.Clear();

    /// <summary>Runs the loading on this window and then <paramref name="onDone"/> once.</summary>
    public void StartLoading(Action onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        StartRoutine(LoadingCo(onDone));
    }

    private IEnumerator LoadingCo(Action onDone)
    {
        _startTime = Time.RealtimeSinceStartup;
        SetProgress(0f);
        for (int i = 0; i < LoadingPhases.Count; i++)
        {
            LoadingPhase phase = LoadingPhases[i];
            int index = i;
            phase.Action += _ =>
            {
                int n = LoadingPhases.Count;
                SetProgress(((float)index / n) + (phase.Progress * (1f / n)));
            };
            yield return phase.Loading();
        }

        SetProgress(1f);
        yield return null;
        float elapsed = Time.RealtimeSinceStartup - _startTime;
        Log("Loading", elapsed);
        if (elapsed < MinLoadDuration)
        {
            float wait = MinLoadDuration - elapsed;
            yield return YieldBuilder.WaitForSeconds(wait);
            Log("Loading Wait", wait);
        }

        onDone();
    }
}
