namespace Quv.Frame;

/// <summary>How a value gate changes the target's value by the gate's own value.</summary>
public enum ItemValueChangeMode
{
    Add = 0,
    Reduce = 1,
    Multiply = 2,
    Divide = 3,
}
