namespace Quv.Glentra;

/// <summary>
/// Puts every static of the tween engine back to its start: the manager and its quitting flag, the
/// pool, the hooks, the settings asset and the id counter. Hosts and tests call it between runs.
/// </summary>
public static class TweenStatics
{
    public static void ResetForTests()
    {
        ZolmoManager.ResetForTests();
        ZolmoPool.ResetForTests();
        ZolmoCallback.ResetForTests();
        ZolmoSetting.ResetForTests();
        Zolmo.ResetForTests();
        InternalExtension.ResetForTests();
    }
}
