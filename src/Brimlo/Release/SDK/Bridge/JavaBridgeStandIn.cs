using System;
using System.Collections.Generic;

namespace Quv.SDK;

/// <summary>
/// The desktop's Java bridge: class names map to registered C# stand-ins, made on first use. The
/// native SDK class <see cref="SDKGlobal.DefaultSDKPackageName"/> is registered from the start
/// (<see cref="NativeSdkStandIn"/>); an unknown class is a <see cref="JavaException"/>.
/// </summary>
public sealed class JavaBridgeStandIn : IJavaBridge
{
    private readonly Dictionary<string, Func<IJavaClass>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IJavaClass> _classes = new(StringComparer.Ordinal);

    public JavaBridgeStandIn() => Register(SDKGlobal.DefaultSDKPackageName, static () => new NativeSdkStandIn());

    /// <summary>Registers (or replaces) the stand-in of <paramref name="className"/>.</summary>
    public void Register(string className, Func<IJavaClass> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(factory);
        _factories[className] = factory;
        _classes.Remove(className);
    }

    public IJavaClass FindClass(string className)
    {
        if (_classes.TryGetValue(className, out IJavaClass? known))
        {
            return known;
        }

        if (!_factories.TryGetValue(className, out Func<IJavaClass>? factory))
        {
            throw new JavaException("java.lang.ClassNotFoundException: " + className);
        }

        IJavaClass made = factory();
        _classes[className] = made;
        return made;
    }
}
