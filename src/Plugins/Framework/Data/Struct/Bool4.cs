/*
 * Holds four independent flags and tests them together; AnyFalse is the negation of AllTrue, and
 * AllFalse that of AnyTrue.
 */
namespace Quv.Data;

/// <summary>A tuple of 4 booleans with any/all tests.</summary>
public struct Bool4
{
    public bool X;
    public bool Y;
    public bool Z;
    public bool W;

    public readonly bool AnyTrue => X || Y || Z || W;

    public readonly bool AllTrue => X && Y && Z && W;

    public readonly bool AnyFalse => !X || !Y || !Z || !W;

    public readonly bool AllFalse => !X && !Y && !Z && !W;
}
