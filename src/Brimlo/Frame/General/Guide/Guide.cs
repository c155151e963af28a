using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;
using Quv.Data.Persistent;
using Quv.Events;

namespace Quv.Frame;

/// <summary>
/// One step of a template tutorial: shows its objects while its show conditions hold, and completes
/// once for good when its complete conditions hold, when one of its game events is dispatched, or
/// when an item that lists it is entered. Completion is saved under the step's normalised key
/// ("Guide_" + key unless the key already begins with "Guide") and announced as
/// <see cref="GameEvent.CompleteGuide"/> with the key.
/// </summary>
/// <remarks>
/// <para>The static questions (<see cref="IsGuideShow(string)"/>, <see cref="IsGuideComplete(string)"/>)
/// take a key in either form: enabled steps are registered under their normalised key, so "Intro" and
/// "Guide_Intro" find the same step. The first enabled step of a key holds the registration until it is
/// disabled.</para>
/// <para>The completion flag is written through to the store when it changes and made durable with the
/// store's next flush; the flags read so far are cached for the process. A step that is already complete
/// when enabled listens to no event and only hides its objects.</para>
/// </remarks>
public class Guide : GameEntity
{
    public string Key = string.Empty;

    /// <summary>Shown while the step shows, hidden otherwise.</summary>
    public List<SceneObject> GuideList = new();

    /// <summary>All must hold for the step to show; none or empty: it shows while incomplete.</summary>
    public List<GuideCondition> ShowConditionList;

    /// <summary>All must hold for the step to complete by itself; none or empty: only events, items or a call complete it.</summary>
    public List<GuideCondition> CompleteConditionList;

    public List<GameEvent> CompleteEventList = new();

    /// <summary>Invoked on every refresh in which the step shows (every frame while it shows).</summary>
    public EngineEvent ShowCallback = new();

    /// <summary>Invoked once, on completion.</summary>
    public EngineEvent CompleteCallback = new();

    /// <summary>Kept with the step for the scene's own use; the step does not read them.</summary>
    public string? EventKey;

    public string? EventParam;

    public string? EventValue;

    private string? _saveKey;

    static Guide()
    {
        GuideDic = new Dictionary<string, Guide>(StringComparer.Ordinal);
        GuideStateDic = new Dictionary<string, bool>(StringComparer.Ordinal);
        GuideKeyDefineDic = new Dictionary<int, string>();
        foreach ((string name, string value) in GuideKeyDefine.GetDefineKeys())
        {
            GuideKeyDefineDic.TryAdd(int.Parse(value, System.Globalization.CultureInfo.InvariantCulture), GetGuideKey(name));
        }

        EngineReset.Register(static () =>
        {
            GuideDic.Clear();
            GuideStateDic.Clear();
        });
    }

    public Guide()
    {
        ShowConditionList = new List<GuideCondition>();
        CompleteConditionList = new List<GuideCondition>();
    }

    /// <summary>The enabled step registered under each normalised key.</summary>
    public static Dictionary<string, Guide> GuideDic { get; }

    /// <summary>The completion flags read or written so far, by normalised key.</summary>
    public static Dictionary<string, bool> GuideStateDic { get; }

    /// <summary>The normalised key of each named step number of <see cref="GuideKeyDefine"/>.</summary>
    public static Dictionary<int, string> GuideKeyDefineDic { get; }

    /// <summary>The step's normalised key, under which it is saved and registered.</summary>
    public string SaveKey => _saveKey ??= GetGuideKey(Key);

    public bool IsComplete => ReadState(SaveKey);

    /// <summary>The saved completion flag; setting it writes the store only when the value changes (always on a first write in the process).</summary>
    public bool SaveGuideState
    {
        get => ReadState(SaveKey);
        set
        {
            string key = SaveKey;
            if (!GuideStateDic.TryGetValue(key, out bool cached))
            {
                cached = !value;
                GuideStateDic[key] = cached;
            }

            if (value != cached)
            {
                SaveData.SetValue(key, value);
                GuideStateDic[key] = value;
            }
        }
    }

    /// <summary>The public method "Refresh" of the step's class: the handler of its events.</summary>
    public MethodInfo RefreshMethod => GetType().GetMethod(nameof(Refresh), BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)!;

    /// <summary>The public method "Complete" of the step's class: the handler of its events.</summary>
    public MethodInfo CompleteMethod => GetType().GetMethod(nameof(Complete), BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)!;

    /// <summary>The key itself when it begins with "Guide", else "Guide_" + key.</summary>
    public static string GetGuideKey(string? key)
    {
        key ??= string.Empty;
        return key.StartsWith("Guide", StringComparison.Ordinal) ? key : "Guide_" + key;
    }

    /// <summary>Whether the step of that key (in either form) is complete: the cached or saved flag, whether or not the step is in the scene.</summary>
    public static bool IsGuideComplete(string key) => ReadState(GetGuideKey(key));

    /// <summary>The same for a named step number; false for a number <see cref="GuideKeyDefine"/> does not define.</summary>
    public static bool IsGuideComplete(int keyDefine) => GuideKeyDefineDic.TryGetValue(keyDefine, out string? key) && ReadState(key);

    /// <summary>Whether the enabled step of that key (in either form) shows now; false when no such step is enabled.</summary>
    public static bool IsGuideShow(string key) => GuideDic.TryGetValue(GetGuideKey(key), out Guide? step) && step.CheckShow();

    /// <summary>The same for a named step number; false for a number <see cref="GuideKeyDefine"/> does not define.</summary>
    public static bool IsGuideShow(int keyDefine) => GuideKeyDefineDic.TryGetValue(keyDefine, out string? key) && IsGuideShow(key);

    /// <summary>The named step numbers, for an editor's key picker.</summary>
    public static List<(string Name, string Value)> GetDefineKeys() => GuideKeyDefine.GetDefineKeys();

    /// <summary>Shows or hides the step's objects by <see cref="CheckShow"/>, invoking <see cref="ShowCallback"/> when it shows.</summary>
    public virtual void Refresh()
    {
        bool show = CheckShow();
        if (show)
        {
            ShowCallback?.Invoke();
        }

        foreach (SceneObject target in GuideList)
        {
            if (target.IsAlive())
            {
                target.SetActive(show);
            }
        }
    }

    /// <summary>False once complete; otherwise whether every show condition holds (asked in order, up to the first that fails).</summary>
    public virtual bool CheckShow() => !IsComplete && AllHold(ShowConditionList, whenEmpty: true);

    /// <summary>True once complete; otherwise whether there are complete conditions and every one holds.</summary>
    public virtual bool CheckComplete() => IsComplete || AllHold(CompleteConditionList, whenEmpty: false);

    /// <summary>Completes the step for good: saves it, invokes <see cref="CompleteCallback"/>, hides its objects and dispatches <see cref="GameEvent.CompleteGuide"/> with the key. Nothing when already complete.</summary>
    public virtual void Complete()
    {
        if (IsComplete)
        {
            return;
        }

        SaveGuideState = true;
        GuideStateDic[SaveKey] = true;
        CompleteCallback?.Invoke();
        Refresh();
        Dispatch(GameEvent.CompleteGuide, Key);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        GuideDic.TryAdd(SaveKey, this);
        Refresh();
        if (IsComplete)
        {
            return;
        }

        SwitchEventHandlers(listen: true);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();

        // Only the step's own registration: another enabled step of the same key keeps answering.
        if (GuideDic.TryGetValue(SaveKey, out Guide? registered) && ReferenceEquals(registered, this))
        {
            GuideDic.Remove(SaveKey);
        }

        SwitchEventHandlers(listen: false);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsComplete && CheckComplete())
        {
            Complete();
        }

        Refresh();
    }

    // The handlers take no arguments: whatever the event carries is ignored.
    private void SwitchEventHandlers(bool listen)
    {
        MethodInfo complete = CompleteMethod;
        MethodInfo refresh = RefreshMethod;
        foreach (GameEvent gameEvent in CompleteEventList)
        {
            if (listen)
            {
                UEvent.Listen(gameEvent, this, complete);
                UEvent.Listen(gameEvent, this, refresh);
            }
            else
            {
                UEvent.Remove(gameEvent, this, complete);
                UEvent.Remove(gameEvent, this, refresh);
            }
        }
    }

    private static bool ReadState(string saveKey)
    {
        if (!GuideStateDic.TryGetValue(saveKey, out bool complete))
        {
            complete = SaveData.GetValue(saveKey, false);
            GuideStateDic[saveKey] = complete;
        }

        return complete;
    }

    private static bool AllHold(List<GuideCondition>? conditions, bool whenEmpty)
    {
        if (conditions is null || conditions.Count == 0)
        {
            return whenEmpty;
        }

        foreach (GuideCondition condition in conditions)
        {
            if (condition is not null && !condition.Check())
            {
                return false;
            }
        }

        return true;
    }
}
