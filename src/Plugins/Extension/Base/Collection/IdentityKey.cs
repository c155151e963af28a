using System;

namespace Quv.Extension;

// The key getter of the sorts and queries that order elements by themselves, made once per element type.
internal static class IdentityKey<T> where T : IComparable
{
    internal static readonly Func<T, IComparable> Getter = item => item;
}
