using Quv.Game;

namespace Quv.SDK;

/// <summary>Always true in classic; in adventure true from the 0-based level <see cref="LevelLimit"/> on.</summary>
public class LevelLimitCondition : SDKCondition
{
    public int LevelLimit = 5;

    public override bool Check() => Brimlo.Step.Map.GameMode switch
    {
        BlockGameMode.Classic => true,
        BlockGameMode.Adventure => Brimlo.CurrentMapIndex >= LevelLimit,
        _ => false,
    };
}
