namespace Quv.Frame;

/// <summary>The player's health limit; the state starts each round at it.</summary>
public class PlayerHealth : PlayerBase
{
    public int MaxHp = 100;
}
