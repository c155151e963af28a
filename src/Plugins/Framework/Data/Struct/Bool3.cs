namespace Quv.Data;

/// <summary>A tuple of 3 booleans with any/all tests.</summary>
public struct Bool3
{
    public bool X;
    public bool Y;
    public bool Z;

    public readonly bool AnyTrue => X || Y || Z;

    public readonly bool AllTrue => X && Y && Z;

    public readonly bool AnyFalse => !X || !Y || !Z;

    public readonly bool AllFalse => !X && !Y && !Z;
}
