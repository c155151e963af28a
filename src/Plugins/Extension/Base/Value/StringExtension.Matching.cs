/*
 * Answers whether and where a text contains given strings, regular expressions or wildcard
 * patterns. Plain searches loop over IndexOf or Equals with a chosen comparison, and wildcards go
 * through the recursive Like. Pattern strings pass through GetRegex, which shares one static cache
 * among its callers, whereas overloads taking a Regex use that object with its own time-out.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Text.RegularExpressions;

namespace Quv.Extension;

// Searches, regular expressions and wildcard matches. Patterns given by callers are compiled once,
// kept in a bounded cache and run with a match time-out, so a costly pattern cannot hang the caller.
public static partial class StringExtension
{
    /// <summary>How long one regular-expression match may run.</summary>
    internal static TimeSpan MatchTimeout => TimeSpan.FromSeconds(1);
    private const int CacheLimit = 256;

    /// <summary>
    /// Options belong to the key because the same pattern behaves differently under other options.
    /// Regex objects are immutable, so threads can share one entry.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Pattern, RegexOptions Options), Regex> Patterns = new();

    public static bool Contains(this string value, string comparisonValue, StringComparison comparisonType) =>
        value.IndexOf(comparisonValue, comparisonType) >= 0;

    public static bool ContainsAny(this string value, params string[] values) => ContainsAny(value, StringComparison.CurrentCulture, values);

    /// <summary>
    /// An empty list gives false, but an empty string in the list gives true, since IndexOf finds
    /// it at 0.
    /// </summary>
    public static bool ContainsAny(this string value, StringComparison comparisonType, params string[] values)
    {
        foreach (string item in values)
        {
            if (value.IndexOf(item, comparisonType) >= 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether every one of <paramref name="values"/> occurs; false for an empty list.</summary>
    public static bool ContainsAll(this string value, params string[] values) => ContainsAll(value, StringComparison.CurrentCulture, values);

    public static bool ContainsAll(this string value, StringComparison comparisonType, params string[] values)
    {
        // Without this check the loop would have nothing to reject and would report true.
        if (values.Length == 0)
        {
            return false;
        }

        foreach (string item in values)
        {
            if (value.IndexOf(item, comparisonType) < 0)
            {
                return false;
            }
        }

        return true;
    }

    public static bool EqualsAny(this string value, StringComparison comparisonType, params string[] values)
    {
        foreach (string item in values)
        {
            if (string.Equals(value, item, comparisonType))
            {
                return true;
            }
        }

        return false;
    }

    public static bool In(this string value, params string[] strings) => EqualsAny(value, StringComparison.Ordinal, strings);

    public static bool IsMatch(this string? value, string pattern) => value is not null && GetRegex(pattern, RegexOptions.None).IsMatch(value);

    public static bool IsMatch(this string? value, Regex regex) => value is not null && regex.IsMatch(value);

    /// <summary>
    /// A failed match has an empty Value, so null input, no match and a zero-length match look
    /// alike to the caller.
    /// </summary>
    public static string Match(this string? value, string pattern) => value is null ? string.Empty : GetRegex(pattern, RegexOptions.None).Match(value).Value;

    public static string Match(this string? value, Regex regex) => value is null ? string.Empty : regex.Match(value).Value;

    public static MatchCollection Matches(this string value, string regexPattern, RegexOptions options = RegexOptions.None) =>
        GetRegex(regexPattern, options).Matches(value);

    /// <summary>The text of each match, found lazily; each new walk searches again.</summary>
    public static IEnumerable<string> MatchValues(this string value, string regexPattern, RegexOptions options = RegexOptions.None)
    {
        // Being an iterator, this reports a malformed pattern or a time-out during enumeration,
        // not at the call.
        for (Match match = GetRegex(regexPattern, options).Match(value); match.Success; match = match.NextMatch())
        {
            yield return match.Value;
        }
    }

    /// <summary>A wildcard match with "*" as the only wildcard, case-sensitive.</summary>
    public static bool IsLike(this string value, string pattern) => Like(value, 0, pattern, 0);

    public static bool IsLikeAny(this string value, params string[] patterns)
    {
        foreach (string pattern in patterns)
        {
            if (IsLike(value, pattern))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The replacement may refer to groups: "$1" inserts the first group, and a literal dollar is
    /// written "$$".
    /// </summary>
    public static string ReplaceWith(this string value, string regexPattern, string replaceValue, RegexOptions options = RegexOptions.None) =>
        GetRegex(regexPattern, options).Replace(value, replaceValue);

    /// <summary>
    /// Captured groups are returned among the pieces: "a-b" split with "(-)" gives "a", "-", "b".
    /// </summary>
    public static string[] SplitWith(this string value, string regexPattern, RegexOptions options = RegexOptions.None) =>
        GetRegex(regexPattern, options).Split(value);

    internal static Regex GetRegex(string pattern, RegexOptions options)
    {
        if (Patterns.TryGetValue((pattern, options), out Regex? cached))
        {
            return cached;
        }

        // Built before the cache is touched, so a malformed pattern throws here and leaves the
        // entries as they were.
        var regex = new Regex(pattern, options, MatchTimeout);
        // At 256 entries the whole cache is dropped, not just the oldest entry; regexes already
        // handed out keep working, and dropped patterns are rebuilt on next use.
        if (Patterns.Count >= CacheLimit)
        {
            Patterns.Clear();
        }

        Patterns[(pattern, options)] = regex;
        return regex;
    }

    /// <summary>
    /// Tests whether the text from t on matches the whole pattern from p on. Neither index passes
    /// the end of its string, which CompareOrdinal requires.
    /// </summary>
    private static bool Like(string text, int t, string pattern, int p)
    {
        while (true)
        {
            // Succeeds when both remainders are identical, including when both are used up, which
            // is how a fully matched literal pattern ends.
            if (string.CompareOrdinal(text, t, pattern, p, int.MaxValue) == 0 && text.Length - t == pattern.Length - p)
            {
                return true;
            }

            if (p < pattern.Length && pattern[p] == '*')
            {
                if (pattern.Length - p == 1)
                {
                    return true;
                }

                if (t >= text.Length)
                {
                    return false;
                }

                // Tries each place where the star could stop, starting at t so that it may cover
                // nothing. For "abc" and "a*c", the star is met at t = 1: k = 1 compares "bc" with
                // "c" and fails, k = 2 compares "c" with "c" and succeeds.
                for (int k = t; k < text.Length; k++)
                {
                    if (Like(text, k, pattern, p + 1))
                    {
                        return true;
                    }
                }

                // The recursive calls already matched the rest of the pattern against each
                // candidate remainder, so no other split is left to try.
                return false;
            }

            if (p >= pattern.Length || t >= text.Length || text[t] != pattern[p])
            {
                return false;
            }

            t++;
            p++;
        }
    }
}
