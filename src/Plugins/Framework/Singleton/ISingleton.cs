namespace Quv.Singleton;

/// <summary>Marks the two singleton bases; <see cref="SingletonProperty{T}"/> accepts any class that carries it.</summary>
public interface ISingleton
{
}
