namespace Quv.Security;

/// <summary>A masked value of plain type <typeparamref name="T"/>.</summary>
public interface IAntiCheatValue<out T> : IAntiCheatValue
{
    T Value { get; }
}
