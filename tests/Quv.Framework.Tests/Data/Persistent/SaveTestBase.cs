using System;
using System.IO;
using Engine;
using Engine.Hosting;
using Quv.Data.Persistent;

namespace Quv.Framework.Tests.Data.Persistent;

/// <summary>
/// A fresh facade per test: product "TestGame" as the default module, a temporary data folder and the
/// in-memory preference store.
/// </summary>
public abstract class SaveTestBase : EngineTestBase
{
    protected const string Module = "TestGame";

    protected SaveTestBase()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "brimlo-save-" + Guid.NewGuid().ToString("N"));
        Application.PersistentDataPath = DataFolder;
        Store = new MemoryPrefsStore();
        Prefs.Store = Store;
        SaveData.ResetForTests(Module);
    }

    protected string DataFolder { get; }

    protected string SaveFolder => Path.Combine(DataFolder, "Save");

    protected MemoryPrefsStore Store { get; }

    /// <summary>Whether a damaged module file was kept aside as "file.bad-stamp".</summary>
    protected static bool KeptAsBad(string file) => Directory.GetFiles(Path.GetDirectoryName(file)!, Path.GetFileName(file) + ".bad-*").Length > 0;

    /// <summary>A module file's content after its header line.</summary>
    protected static string ModuleText(string file)
    {
        string text = File.ReadAllText(file);
        Assert.StartsWith("#save v2 ", text, StringComparison.Ordinal);
        return text.Substring(text.IndexOf('\n', StringComparison.Ordinal) + 1);
    }

    protected static string Stored(string key) => Prefs.GetString(Module + "." + key, "<absent>");

    protected bool LoggedError(string fragment)
    {
        foreach (LoggedMessage message in Logged)
        {
            if ((message.Kind == LogKind.Error || message.Kind == LogKind.Exception) && message.Text.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, true);
        }
    }
}
