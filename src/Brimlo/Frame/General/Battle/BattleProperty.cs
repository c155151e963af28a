using System;

namespace Quv.Frame;

/// <summary>
/// The stats of a battle unit or of an equipment piece. <see cref="Copy"/>, <see cref="AddProperty"/>
/// and <see cref="Reset"/> work on the seven stats from <see cref="Hp"/> to
/// <see cref="AttackInterval"/> and never touch <see cref="Size"/>: the reach radius belongs to the
/// unit it is configured on, not to the stats handed to it.
/// </summary>
[Serializable]
public sealed class BattleProperty
{
    public int Hp = 1;

    public int Power = 1;

    /// <summary>Units per second.</summary>
    public float RunSpeed = 5f;

    /// <summary>How fast the unit turns towards its target without a navigation agent (a rate per second).</summary>
    public float RotateSpeed = 10f;

    /// <summary>Carried for games that search by range; the default search does not read it.</summary>
    public float SearchRange = 5f;

    /// <summary>The gap between the two units' rims at which a strike lands.</summary>
    public float AttackRange = 1f;

    /// <summary>Seconds between strikes.</summary>
    public float AttackInterval = 1f;

    /// <summary>The unit's radius for reach.</summary>
    public float Size = 1f;

    /// <summary>Takes the seven stats of <paramref name="source"/>; answers this record.</summary>
    public BattleProperty Copy(BattleProperty source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Hp = source.Hp;
        Power = source.Power;
        RunSpeed = source.RunSpeed;
        RotateSpeed = source.RotateSpeed;
        SearchRange = source.SearchRange;
        AttackRange = source.AttackRange;
        AttackInterval = source.AttackInterval;
        return this;
    }

    /// <summary>Adds the seven stats of <paramref name="other"/> to these; answers this record.</summary>
    public BattleProperty AddProperty(BattleProperty other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Hp += other.Hp;
        Power += other.Power;
        RunSpeed += other.RunSpeed;
        RotateSpeed += other.RotateSpeed;
        SearchRange += other.SearchRange;
        AttackRange += other.AttackRange;
        AttackInterval += other.AttackInterval;
        return this;
    }

    /// <summary>Sets the seven stats to 0.</summary>
    public void Reset()
    {
        Hp = 0;
        Power = 0;
        RunSpeed = 0f;
        RotateSpeed = 0f;
        SearchRange = 0f;
        AttackRange = 0f;
        AttackInterval = 0f;
    }
}
