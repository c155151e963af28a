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
