using Engine;

namespace Quv.Test;

/// <summary>Spends time every frame, to try the game on a slow machine: sums 0 to <see cref="Count"/> − 1 in wrapping 32-bit arithmetic.</summary>
public class LowPerformace : ScriptComponent
{
    public int Count = 5_000_000;

    [Serialized]
    private int _sum;

    /// <summary>The last frame's sum.</summary>
    public int Sum => _sum;

    protected override void OnFrame()
    {
        base.OnFrame();
        int sum = 0;
        unchecked
        {
            for (int i = 0; i < Count; i++)
            {
                sum += i;
            }
        }

        _sum = sum;
    }
}
