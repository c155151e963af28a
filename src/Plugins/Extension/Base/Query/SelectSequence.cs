using System;
using System.Collections;
using System.Collections.Generic;

namespace Quv.Extension;

// The lazy mapping behind IEnumerableExtension.Select: reads the source only while walked.
internal sealed class SelectSequence<T, TResult> : IEnumerable<TResult>
{
    private readonly IEnumerable<T> source;
    private readonly Func<T, TResult> selector;
    private readonly bool allowNull;

    internal SelectSequence(IEnumerable<T> source, Func<T, TResult> selector, bool allowNull)
    {
        this.source = source;
        this.selector = selector;
        this.allowNull = allowNull;
    }

    public IEnumerator<TResult> GetEnumerator() => new Walk(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private sealed class Walk : IEnumerator<TResult>
    {
        private readonly SelectSequence<T, TResult> owner;
        private IEnumerator<T>? inner;
        private bool finished;

        internal Walk(SelectSequence<T, TResult> owner) => this.owner = owner;

        public TResult Current { get; private set; } = default!;

        object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (finished)
            {
                return false;
            }

            inner ??= owner.source.GetEnumerator();
            while (inner.MoveNext())
            {
                TResult result = owner.selector(inner.Current);
                if (owner.allowNull || result is not null)
                {
                    Current = result;
                    return true;
                }
            }

            Release();
            return false;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose() => Release();

        private void Release()
        {
            finished = true;
            inner?.Dispose();
            inner = null;
        }
    }
}
