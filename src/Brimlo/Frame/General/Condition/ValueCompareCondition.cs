using System;

namespace Quv.Frame;

/// <summary>The plain value comparison on any entity: the entity gives 0, so it compares 0 with <see cref="ValueCompareCondition{TTarget}.Value"/>.</summary>
[Serializable]
public class ValueCompareCondition : ValueCompareCondition<GameEntity>
{
    public override float GetCompareValue(GameEntity? target) => 0f;
}
