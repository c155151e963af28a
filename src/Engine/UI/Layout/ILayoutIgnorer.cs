namespace Engine.UI;

/// <summary>An object that layout groups leave alone.</summary>
public interface ILayoutIgnorer
{
    /// <summary>True to be left out of the parent's layout group: neither placed nor counted in its size.</summary>
    bool IgnoreLayout { get; }
}
