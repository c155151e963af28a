namespace Quv.Frame;

/// <summary>A breakable that the template player bursts by running into it.</summary>
public class ItemBreakable : ItemBreakable<Player>
{
}
