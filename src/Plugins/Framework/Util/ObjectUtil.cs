using Quv.Extension;

namespace Quv.Util;

/// <summary>Copies of whole object graphs.</summary>
public static class ObjectUtil
{
    /// <summary>
    /// A new graph equal to <paramref name="target"/>'s and sharing no object with it, made by writing
    /// it in the project's tagged binary form and reading it back; only the types that form accepts
    /// (primitives, texts, collections and the project's serializable types) can be copied, anything
    /// else is a serialization error.
    /// </summary>
    public static T DeepCopy<T>(T target) => ByteExtension.ToBytes(target).ToType<T>();
}
