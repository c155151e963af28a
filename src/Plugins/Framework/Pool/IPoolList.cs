namespace Quv.Pool;

/// <summary>The counters shared by pools and their lists.</summary>
public interface IPoolList
{
    /// <summary>Objects in use and idle together.</summary>
    int Count { get; }

    int SpawnCount { get; }

    int DeSpawnCount { get; }
}
