namespace Quv.Pool;

/// <summary>A pool that can take back everything it handed out.</summary>
public interface IPool
{
    void DeSpawnAll(bool destroy = false);
}
