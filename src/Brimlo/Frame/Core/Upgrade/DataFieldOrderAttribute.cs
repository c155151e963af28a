using System;

namespace Quv.Frame;

/// <summary>
/// Records a column order on a row field for tools that write tables. The loader takes the column
/// order from the table's header line and never reads this.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class DataFieldOrderAttribute : Attribute
{
    public DataFieldOrderAttribute(int order)
    {
        Order = order;
    }

    public int Order { get; }
}
