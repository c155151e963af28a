using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Frame;

/// <summary>
/// Loads the configuration tables and keeps them for the process: one table per row class, read from
/// the text resource of that class on first use and converted once. Entities reach the scene's
/// manager as <c>Upgrade</c>; the operations are static, because saved records and rows ask for
/// tables without a scene at hand.
/// </summary>
/// <remarks>
/// <para>Where a table's text comes from: the A/B value of the group named after the row class (else
/// the group "ConfigPath") names a folder, and "Config/" + folder + "/" + class is used when it exists;
/// otherwise "Config/" + class for the empty prefix, "Config/" + prefix + "/" + class for another.
/// Remote configuration only picks one of the locally defined A/B variants, and a folder value that
/// would leave the resource root (rooted, "..", back slashes) is refused with a warning, so the text
/// always comes from the game's own resources.</para>
/// <para>At most one table per row class is cached: asking for a class under another prefix replaces
/// it. A missing text is logged ("TextAsset " + class + " Is NULL") and caches nothing, so the next
/// request tries again. Main thread only.</para>
/// </remarks>
public class UpgradeManager : GameEntity<UpgradeManager>
{
    private const string ConfigFolder = "Config/";

    static UpgradeManager() => EngineReset.Register(static () => UpgradeInfoDic.Clear());

    /// <summary>The cached table of each row class.</summary>
    public static Dictionary<Type, UpgradeInfo> UpgradeInfoDic { get; } = new();

    /// <summary>The cached table when it has that prefix, else the table loaded (and cached) afresh; none when its text is missing.</summary>
    public static UpgradeInfo? GetInfo(Type dataType, string prefixKey = "")
    {
        CheckRowType(dataType);
        prefixKey ??= string.Empty;
        if (UpgradeInfoDic.TryGetValue(dataType, out UpgradeInfo? cached))
        {
            if (string.Equals(cached.PrefixKey, prefixKey, StringComparison.Ordinal))
            {
                return cached;
            }

            UpgradeInfoDic.Remove(dataType);
        }

        TextAsset? text = LoadDataAsset(dataType, prefixKey, out string source);
        return Load(dataType, text, prefixKey, source);
    }

    public static UpgradeInfo<T>? GetInfo<T>(string prefixKey = "")
        where T : UpgradeData => (UpgradeInfo<T>?)GetInfo(typeof(T), prefixKey);

    /// <summary>The row at a 0-based index of the table, clamped to it; none for a missing or empty table.</summary>
    public static UpgradeData? GetData(Type dataType, int index, string prefixKey = "") => GetInfo(dataType, prefixKey)?.GetData(index);

    public static T? GetData<T>(int index, string prefixKey = "")
        where T : UpgradeData => GetInfo<T>(prefixKey)?.GetData(index);

    /// <summary>The first row in file order that passes; none when none does.</summary>
    public static T? GetData<T>(Predicate<T> predicate, string prefixKey = "")
        where T : UpgradeData => GetInfo<T>(prefixKey)?.GetData(predicate);

    /// <summary>A new list of the rows that pass, in file order (every row for a none predicate); empty for a missing table.</summary>
    public static List<T> GetDataList<T>(Predicate<T>? predicate = null, string prefixKey = "")
        where T : UpgradeData => GetInfo<T>(prefixKey)?.GetDataList(predicate) ?? new List<T>();

    /// <summary>As <see cref="GetInfo(Type, string)"/>, but the text is always looked up first, also when the table is cached.</summary>
    public static UpgradeInfo? Load(Type dataType, string prefixKey = "")
    {
        CheckRowType(dataType);
        prefixKey ??= string.Empty;
        TextAsset? text = LoadDataAsset(dataType, prefixKey, out string source);
        return Load(dataType, text, prefixKey, source);
    }

    public static UpgradeInfo<T>? Load<T>(string prefixKey = "")
        where T : UpgradeData => (UpgradeInfo<T>?)Load(typeof(T), prefixKey);

    /// <summary>
    /// The cached table when it has the same prefix; else <paramref name="text"/> parsed into a new table
    /// of <paramref name="dataType"/>, which replaces any cached one of that class. None, with the error
    /// "TextAsset " + class + " Is NULL", for a missing text.
    /// </summary>
    public static UpgradeInfo? Load(Type dataType, TextAsset? text, string prefixKey = "") =>
        Load(dataType, text, prefixKey ?? string.Empty, text is null || text.Name.Length == 0 ? dataType.Name : text.Name);

    /// <summary>The text resource of a table (see the class remarks for the order of the places tried); none when there is none.</summary>
    public static TextAsset? LoadDataAsset(Type dataType, string prefixKey = "") => LoadDataAsset(dataType, prefixKey ?? string.Empty, out _);

    private static TextAsset? LoadDataAsset(Type dataType, string prefixKey, out string source)
    {
        string name = dataType.Name;
        string? folder = ABTestSetting.GetValue<string?>(name, null, null);
        if (string.IsNullOrEmpty(folder))
        {
            folder = ABTestSetting.Ins?.ConfigPath;
        }

        if (!string.IsNullOrEmpty(folder))
        {
            string? problem = Resources.PathProblem(folder);
            if (problem is not null)
            {
                Engine.Log.Warning("The A/B folder \"" + folder + "\" of the table " + name + " is not a folder under " + ConfigFolder + " (" + problem + "); the default table is used.");
            }
            else
            {
                source = ConfigFolder + folder + "/" + name;
                TextAsset? chosen = Resources.Load<TextAsset>(source);
                if (chosen is not null)
                {
                    return chosen;
                }
            }
        }

        source = prefixKey.Length == 0 ? ConfigFolder + name : ConfigFolder + prefixKey + "/" + name;
        return Resources.Load<TextAsset>(source);
    }

    private static UpgradeInfo? Load(Type dataType, TextAsset? text, string prefixKey, string source)
    {
        CheckRowType(dataType);
        if (UpgradeInfoDic.TryGetValue(dataType, out UpgradeInfo? cached))
        {
            if (string.Equals(cached.PrefixKey, prefixKey, StringComparison.Ordinal))
            {
                return cached;
            }

            UpgradeInfoDic.Remove(dataType);
        }

        if (text is null)
        {
            Engine.Log.Error("TextAsset " + dataType.Name + " Is NULL");
            return null;
        }

        var info = (UpgradeInfo)Activator.CreateInstance(typeof(UpgradeInfo<>).MakeGenericType(dataType))!;
        info.DataList = UpgradeTableReader.Read(dataType, text.Text, source);
        foreach (UpgradeData row in info.DataList)
        {
            row.PrefixKey = prefixKey;
        }

        info.Init(prefixKey);
        UpgradeInfoDic[dataType] = info;
        return info;
    }

    private static void CheckRowType(Type dataType)
    {
        ArgumentNullException.ThrowIfNull(dataType);
        if (!typeof(UpgradeData).IsAssignableFrom(dataType) || dataType.IsAbstract || dataType.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new ArgumentException("A table row class derives from UpgradeData, is not abstract and has a parameterless constructor; " + dataType.Name + " does not.", nameof(dataType));
        }
    }
}
