namespace Quv.Glentra;

/// <summary>The tween engine's settings asset.</summary>
public class ZolmoSetting : ZolmoSettingBase<ZolmoSetting>
{
    /// <summary>Whether the manager's scene object shows in the hierarchy and is saved with a scene.</summary>
    public bool ShowManagerInHierarchy = true;

    /// <summary>Forgets the loaded asset between tests.</summary>
    public static void ResetForTests() => Instance = null;
}
