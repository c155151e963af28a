namespace Quv.Frame;

/// <summary>
/// A component whose display shows fields that <see cref="EntityPropertyInitializer"/> writes (the
/// template's items): after writing such a component the initializer schedules its
/// <see cref="Refresh"/> for the next frame, once every value of the pass is in place.
/// </summary>
public interface IEntityPropertyRefresh
{
    /// <summary>Re-reads the configured values into the display.</summary>
    void Refresh();
}
