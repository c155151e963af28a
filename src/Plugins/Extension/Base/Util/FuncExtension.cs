using System;

namespace Quv.Extension;

public static class FuncExtension
{
    /// <summary>x goes through <paramref name="func"/>, then <paramref name="composeFunc"/>; composing calls neither.</summary>
    public static Func<T1, T3> Compose<T1, T2, T3>(this Func<T1, T2> func, Func<T2, T3> composeFunc) => x => composeFunc(func(x));
}
