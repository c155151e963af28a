/*
 * Builds pairs whose type arguments are inferred from the two values.
 */
namespace Quv.Data;

public static class Tuple
{
    public static Tuple<T1, T2> Create<T1, T2>(T1 t1, T2 t2) => new(t1, t2);
}
