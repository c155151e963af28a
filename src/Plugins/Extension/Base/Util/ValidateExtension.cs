using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;

namespace Quv.Extension;

/// <summary>A chainable check of a value against predicates; every check runs and each failure leaves its message.</summary>
public static class ValidateExtension
{
    public static ValidateResult<T> Validate<T>(this T target, Func<T, bool> predicate, string? errorMessage)
    {
        var result = new ValidateResult<T>(target);
        if (!predicate(target))
        {
            result.Errors.Add(errorMessage!);
        }

        return result;
    }

    // Chosen over the first form for a result receiver, so a chain never validates the result itself.
    [OverloadResolutionPriority(1)]
    public static ValidateResult<T> Validate<T>(this ValidateResult<T> target, Func<T, bool> predicate, string? errorMessage)
    {
        if (!predicate(target.Entity))
        {
            target.Errors.Add(errorMessage!);
        }

        return target;
    }

    /// <summary>The messages of the failed checks, in the order the checks ran.</summary>
    public class ValidateResult<T>
    {
        internal ValidateResult(T entity)
        {
            Entity = entity;
            Errors = new List<string>();
        }

        /// <summary>A copy of the messages so far; later checks do not change it.</summary>
        public string[] ErrorsArray => Errors.ToArray();

        /// <summary>The live list itself: later checks append to it.</summary>
        public List<string> ErrorsList => Errors;

        internal List<string> Errors { get; set; }

        internal T Entity { get; }
    }
}
