namespace Quv.Frame;

/// <summary>How an entry's unlock amount per step is read: always the first value, or the value at the purchase count.</summary>
public enum UnlockMode
{
    FixedValue = 0,
    ChangeValue = 1,
}
