using System.IO;
using Quv.Extension;

namespace Quv.Util;

/// <summary>
/// One object per file in the project's tagged binary form, which only ever creates primitives,
/// texts, collections and the project's own serializable types, whatever the file holds.
/// </summary>
public static class SerializeUtil
{
    /// <summary>
    /// Writes <paramref name="obj"/> to <paramref name="filePath"/>, creating or replacing the file. The
    /// object is encoded before the file is opened, so an object that cannot be written leaves the old file as it was.
    /// </summary>
    public static void SerializaBinary<T>(string filePath, T obj)
        where T : class
    {
        byte[] bytes = ByteExtension.ToBytes(obj);
        using var stream = new FileStream(filePath, FileMode.Create, FileAccess.ReadWrite, FileShare.ReadWrite);
        stream.Write(bytes, 0, bytes.Length);
    }

    /// <summary>The object stored in <paramref name="filePath"/>, or null when it is not a <typeparamref name="T"/>; the file is closed on every path.</summary>
    public static T? DeserializenBinary<T>(string filePath)
        where T : class
    {
        byte[] bytes;
        using (var stream = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }

        return bytes.ToType<object?>() as T;
    }
}
