using Engine;

namespace Quv.Glentra;

/// <summary>
/// A settings asset of the tween engine, loaded once per run from the engine's resources under the
/// name of its class. A missing asset gives the class's defaults and one warning, so a build
/// without the file still runs.
/// </summary>
public abstract class ZolmoSettingBase<T> : DataAsset where T : ZolmoSettingBase<T>, new()
{
    public static T? Instance;

    public static T Ins
    {
        get
        {
            if (Instance == null)
            {
                Instance = LoadResources();
            }

            return Instance;
        }
    }

    public static T LoadResources()
    {
        T? asset = Resources.Load<T>(typeof(T).Name);
        if (asset == null)
        {
            Log.Warning($"Settings asset \"{typeof(T).Name}\" was not found; using the defaults.");
            asset = new T();
        }

        asset.Init();
        return asset;
    }

    public virtual void Init()
    {
    }
}
