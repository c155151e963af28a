namespace Quv.Analysis;

/// <summary>A player's gender as an analytics backend takes it.</summary>
public enum GenderType
{
    Unknown = 0,
    Male = 1,
    Female = 2,
}
