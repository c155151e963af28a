namespace Quv.Pool;

/// <summary>The plain-object pool with the plain list class.</summary>
public class ObjectPool<TSource, TResult> : ObjectPool<TSource, TResult, ObjectPoolList<TSource, TResult>>
    where TSource : notnull
    where TResult : class, new()
{
}
