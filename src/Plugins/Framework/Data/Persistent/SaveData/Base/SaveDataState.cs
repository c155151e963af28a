using System.IO;
using Engine;
using Quv.Security;

namespace Quv.Data.Persistent;

/// <summary>
/// What the facade and its backends share: the default module, the save folder and the encryption
/// flag. It lives beside the backends, which read it in every operation, so they need nothing of the
/// facade that creates them; the facade's properties read and write these.
/// </summary>
internal static class SaveDataState
{
    private static string? _defaultModuleName;
    private static string? _savePath;
    private static cBool _encryptSave = false;
    private static string? _productNameOverride;

    public static string SaveFileExt => ".sav";

    public static bool IsInitialised => _defaultModuleName is not null;

    public static string DefaultModuleName
    {
        get
        {
            if (_defaultModuleName is null)
            {
                Initialise();
            }

            return _defaultModuleName!;
        }
    }

    public static string SavePath
    {
        get
        {
            if (string.IsNullOrEmpty(_savePath))
            {
                _savePath = Path.Combine(Application.PersistentDataPath, "Save");
                if (!Directory.Exists(_savePath))
                {
                    Directory.CreateDirectory(_savePath);
                }
            }

            return _savePath;
        }
    }

    public static cBool EncryptSave
    {
        get => _encryptSave;
        set => _encryptSave = value;
    }

    // The first use reads the product name and creates the save folder, whatever the backend.
    public static void Initialise()
    {
        _defaultModuleName = _productNameOverride ?? Application.ProductName;
        _ = SavePath;
    }

    public static void ResetForTests(string? productName)
    {
        _defaultModuleName = null;
        _savePath = null;
        _encryptSave = false;
        _productNameOverride = productName;
        SaveDataInterface.ResetForTests();
    }
}
