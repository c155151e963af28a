using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Engine;
using Quv.Data.Json;
using Quv.Extension;

namespace Quv.Data.Persistent;

/// <summary>
/// The backend of one JSON document per module, cached in memory and written to "module.sav" in the
/// save folder by <see cref="Save(string)"/>. Values of the value path are JSON strings of their
/// invariant text, objects the mapper's JSON tree. Reads take the key as a path split at full stops;
/// writes set the member named exactly by the key.
/// </summary>
/// <remarks>
/// Files are written through a temporary file and an atomic replace. A file that does not read as a
/// JSON object is logged, moved aside to "module.sav.bad" and the module starts empty, so one damaged
/// file does not lock the player out of every later save.
/// </remarks>
public sealed class SaveDataJson : SaveDataBase
{
    public SaveDataJson(bool encrypt)
        : base(encrypt)
    {
    }

    public Dictionary<string, JObject> ModDic { get; } = new(StringComparer.Ordinal);

    public override T GetValue<T>(string module, string key, T defaultValue)
    {
        JToken? token = Find(GetJson(module), key);
        return token is not null && token.IsValid ? token.GetValue().CastType<T>() : defaultValue;
    }

    public override void SetValue<T>(string module, string key, T value) => SetJsonValue(module, key, value.CastType<string>());

    /// <summary>The mapped object, or <paramref name="defaultObj"/>; a member that does not map is copied to "key.bak" in the document and logged.</summary>
    public override T GetObject<T>(string module, string key, T defaultObj)
    {
        JObject document = GetJson(module);
        JToken? token = Find(document, key);
        if (token is null || !token.IsValid)
        {
            return defaultObj;
        }

        string text = token.ToString();
        try
        {
            return JsonMapper.ToObject<T>(text);
        }
        catch (Exception error)
        {
            document[key + ".bak"] = JToken.Parse(text)!;
            Log.Error("SaveData - the stored object " + module + "." + key + " could not be read (" + error.Message + "); it is kept under " + key + ".bak");
            return defaultObj;
        }
    }

    public override bool TrySetObject<T>(string module, string key, T obj)
    {
        string? json = JsonUtil.ToJson(obj, false, null);
        if (json is null)
        {
            LogUnsavedObject(module, key, "it has no JSON text");
            return false;
        }

        SetJsonObj(module, key, json);
        return true;
    }

    public override void Load(string module) => GetJson(module);

    public override void LoadAsync(string module, Action onDone) => RunAsync(() => GetJson(module), onDone);

    public override void LoadAsync(Action onDone)
    {
        string module = SaveDataState.DefaultModuleName;
        RunAsync(() => GetJson(module), onDone);
    }

    public override void Delete(string module, string key) => GetJson(module).Remove(key);

    public override void Save(string module)
    {
        JObject document = GetJson(module);
        string text = Encrypted ? SaveDataInterface.Encrypt(document.ToString()) : document.ToFormatString();
        byte[] bytes = new UTF8Encoding(false).GetBytes(text);
        WriteModuleFile(GetSavePath(module), bytes);
    }

    public override void Save()
    {
        foreach (string module in new List<string>(ModDic.Keys))
        {
            Save(module);
        }
    }

    public override void SaveAsync(string module, Action onDone) => RunAsync(() => Save(module), onDone);

    public override void SaveAsync(Action onDone) => RunAsync(Save, onDone);

    public override void Clear(string module)
    {
        string path = GetSavePath(module);
        ModDic.Remove(module);
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    public override void Clear()
    {
        ModDic.Clear();
        DeleteSaveFolderFiles();
    }

    public override void Release() => ModDic.Clear();

    public override void Release(string module) => ModDic.Remove(module);

    /// <summary>
    /// The module file's text (without its header line), deciphered when saving is encrypted; null when
    /// there is no file or it cannot be used (then logged and kept aside, see <see cref="SaveDataBase.ReadModuleFile"/>).
    /// </summary>
    public string? GetTextAsset(string module)
    {
        byte[]? bytes = ReadModuleFile(module, GetSavePath(module));
        if (bytes is null)
        {
            return null;
        }

        string text = new UTF8Encoding(false).GetString(bytes);
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            text = text.Substring(1);
        }

        return Encrypted ? SaveDataInterface.Decrypt(text) : text;
    }

    /// <summary>The module's document: cached, else read from its file, else a new empty one; cached in every case.</summary>
    public JObject GetJson(string module)
    {
        if (ModDic.TryGetValue(module, out JObject? cached))
        {
            return cached;
        }

        JObject document = ReadDocument(module) ?? new JObject();
        ModDic[module] = document;
        return document;
    }

    public void SetJsonValue(string module, string key, string? value)
    {
        JObject document = GetJson(module);
        document[key] = value;
        ModDic[module] = document;
    }

    public void SetJsonObj(string module, string key, string value)
    {
        JObject document = GetJson(module);
        document[key] = JToken.Parse(value)!;
        ModDic[module] = document;
    }

    // A path that steps into an array by a name or past its end reaches nothing: saved data is read
    // as missing there rather than failing the caller.
    private static JToken? Find(JObject document, string key)
    {
        try
        {
            return document.Get(key);
        }
        catch (Exception error) when (error is JInvalidTypeException or JIndexOutOfRangeException)
        {
            return null;
        }
    }

    private JObject? ReadDocument(string module)
    {
        string? text = GetTextAsset(module);
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            return JToken.Parse(text) as JObject ?? throw new JsonException("the file does not hold a JSON object");
        }
        catch (JsonException error)
        {
            SetCorruptFileAside(module, GetSavePath(module), error);
            return null;
        }
    }
}
