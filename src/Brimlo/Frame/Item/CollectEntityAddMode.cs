namespace Quv.Frame;

/// <summary>What a collected-entity item hands over when it adds.</summary>
public enum CollectEntityAddMode
{
    /// <summary>New copies of the handler's own template.</summary>
    DefaultTemplate = 0,

    /// <summary>New copies of the item's <c>EntityTemplate</c>.</summary>
    CustomTemplate = 1,

    /// <summary>The ready copies the item shows of the entities placed under it.</summary>
    SubInstance = 2,
}
