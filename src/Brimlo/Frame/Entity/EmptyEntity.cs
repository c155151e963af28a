namespace Quv.Frame;

/// <summary>A game entity that adds nothing.</summary>
public class EmptyEntity : GameEntity
{
}
