namespace Quv.Frame;

/// <summary>The hooks through which a game puts its own rules into the battle of a unit.</summary>
public interface IBattleHandler
{
    /// <summary>Asked before each strike of the unit on <paramref name="target"/>; false lets the strike animation play without damage.</summary>
    bool OnBeforeAttack(BattleEntity target);

    /// <summary>After a strike that dealt its damage, once the strike animation has run.</summary>
    void OnAfterAttack(BattleEntity target);

    /// <summary>The unit took <paramref name="power"/> damage from <paramref name="attacker"/> (before it may die of it).</summary>
    void OnHit(BattleEntity attacker, int power);

    /// <summary>The unit died.</summary>
    void OnDie();
}
