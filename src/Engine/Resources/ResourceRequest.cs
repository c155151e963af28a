using System;

namespace Engine;

/// <summary>A resource load started with <c>Resources.LoadAsync</c>; <see cref="Asset"/> is set when it is done.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    private readonly bool refused;

    internal ResourceRequest(string path, Type type, bool refused)
    {
        Path = path;
        Type = type;
        this.refused = refused;
    }

    /// <summary>The requested path.</summary>
    public string Path { get; }

    /// <summary>The requested type.</summary>
    public Type Type { get; }

    /// <summary>The loaded asset once done; null before, and when nothing answers the path.</summary>
    public EngineObject? Asset { get; private set; }

    private protected override bool IsSceneWork => false;

    private protected override bool Advance()
    {
        Asset = refused ? null : Resources.Load(Path, Type);
        return true;
    }
}
