using System;
using Engine;

namespace Quv.Maths;

/// <summary>
/// Unique, rising 64-bit ids: bit 63 is 0, then a tick of whole seconds since the UTC epoch (53 − L
/// bits, reduced modulo their range), a 10-bit instance number, and an L-bit running index within the
/// tick. <see cref="Create"/> takes the instance's lock, so one instance hands distinct ids to any
/// number of threads; a clock that stands still or goes back keeps the ids rising by borrowing the
/// next tick when the index runs out.
/// </summary>
/// <remarks>
/// Each new tick starts its index at a random value below half the index range, so two generators that
/// drew the same instance number rarely hand out the same id in the same second. Random instance
/// numbers and start indexes come from the engine's random stream "Quv.Maths.IdCreator", so one engine
/// seed replays them.
/// </remarks>
public class IdCreator
{
    private const int InstanceBits = 10;

    private static readonly object SharedLock = new();
    private static readonly Lazy<IdCreator> DefaultInstance = new(static () => new IdCreator());
    private static readonly RandomStream Stream = new("Quv.Maths.IdCreator");

    private readonly long _instanceID;
    private readonly int _indexBitLength;
    private readonly long _tsMax;
    private readonly long _indexMax;
    private readonly object _lock = new();
    private readonly System.Random _startIndexes;
    private long _timestamp;
    private long _index;

    static IdCreator() => EngineReset.Register(static () => Clock = UtcSeconds);

    /// <summary>
    /// A negative <paramref name="instanceID"/> is replaced by a random number below 1024, others keep
    /// their low 10 bits; the index bits are limited to 1..32.
    /// </summary>
    public IdCreator(long instanceID, int indexBitLength, long? initTimestamp = null)
    {
        lock (SharedLock)
        {
            _instanceID = instanceID < 0 ? Rand.Next(0, 1 << InstanceBits) : instanceID & ((1 << InstanceBits) - 1);
            _startIndexes = new System.Random(Rand.Next());
        }

        _indexBitLength = Math.Clamp(indexBitLength, 1, 32);
        _tsMax = (1L << (53 - _indexBitLength)) - 1;
        _indexMax = (1L << _indexBitLength) - 1;
        _timestamp = initTimestamp ?? 0;
        _index = 0;
    }

    public IdCreator(long instanceID)
        : this(instanceID, 16)
    {
    }

    public IdCreator()
        : this(-1, 16)
    {
    }

    /// <summary>The shared instance (a random instance number, 16 index bits).</summary>
    public static IdCreator Default => DefaultInstance.Value;

    /// <summary>The source of random instance numbers.</summary>
    public static System.Random Rand => Stream.Random;

    /// <summary>The tick of the last id.</summary>
    public long CurrentTimestamp
    {
        get
        {
            lock (_lock)
            {
                return _timestamp;
            }
        }
    }

    /// <summary>The instance number in bits L + 9 … L.</summary>
    public long InstanceID => _instanceID;

    /// <summary>The current time in whole seconds since the UTC epoch; tests replace it to hold the clock.</summary>
    internal static Func<long> Clock { get; set; } = UtcSeconds;

    private static long UtcSeconds() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>The next id.</summary>
    public long Create()
    {
        lock (_lock)
        {
            long tick = Clock() % _tsMax;
            if (_timestamp < tick)
            {
                _timestamp = tick;
                _index = _startIndexes.NextInt64(0, (_indexMax >> 1) + 1);
            }
            else if (_index > _indexMax)
            {
                _timestamp++;
                _index = 0;
            }

            long id = (_timestamp << (_indexBitLength + InstanceBits)) | (_instanceID << _indexBitLength) | _index;
            _index++;
            return id;
        }
    }
}
