namespace Quv.Data;

/// <summary>A tuple of 2 booleans with any/all tests.</summary>
public struct Bool2
{
    public bool X;
    public bool Y;

    public readonly bool AnyTrue => X || Y;

    public readonly bool AllTrue => X && Y;

    public readonly bool AnyFalse => !X || !Y;

    public readonly bool AllFalse => !X && !Y;
}
