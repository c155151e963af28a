/*
 * Opens a window onto a list; writes through it change that list.
 */
using System.Collections.Generic;

namespace Quv.Data;

public static class ListSectionExtension
{
    public static ListSection<T> GetSection<T>(this IList<T> list, int startIndex, int length) => new(list, startIndex, length);
}
