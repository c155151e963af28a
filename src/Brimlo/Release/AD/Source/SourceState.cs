namespace Quv.AD;

/// <summary>Where an <see cref="ADSource"/> stands in its load and show cycle.</summary>
public enum SourceState
{
    Unload = 0,
    Loading = 1,
    Ready = 2,
    Showing = 3,
}
