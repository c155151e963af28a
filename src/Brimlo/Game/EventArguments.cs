namespace Quv.Game;

/// <summary>
/// The argument arrays of the rules' events that carry one number (AddScore with the points, Combo
/// with the combo), kept per value: the events go out at every move, and a boxed number with its
/// array each time would be garbage every move. Handlers read the arguments; none may write them.
/// </summary>
internal static class EventArguments
{
    /// <summary>Numbers from 0 up to this one (not included) keep their array; others get a new one.</summary>
    private const int Kept = 4096;

    private static readonly object[]?[] Arrays = new object[Kept][];

    /// <summary>The one-element argument array holding <paramref name="value"/> boxed (main thread only).</summary>
    public static object[] Of(int value)
    {
        if ((uint)value >= Kept)
        {
            return new object[] { value };
        }

        return Arrays[value] ??= new object[] { value };
    }
}
