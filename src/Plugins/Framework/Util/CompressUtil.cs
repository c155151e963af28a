using System;
using System.IO;
using System.IO.Compression;

namespace Quv.Util;

/// <summary>
/// GZip compression (RFC 1952) of byte arrays, of single files (a.txt to a.txt.gz beside it, and back)
/// and of the files directly inside a directory. Streams and files are closed on every path; errors
/// of the file system and of the format reach the caller.
/// </summary>
/// <remarks>
/// Decompressing a file needs the ".gz" extension: the target is the file's name without it, so the
/// target can never be the source being read. The directory forms work on one list of the directory's
/// files taken before the first file is touched, so the files they write are not taken up again;
/// decompressing a directory takes only its ".gz" files.
/// </remarks>
public static class CompressUtil
{
    private const string GZipExtension = ".gz";
    private const int ChunkSize = 4096;

    // A complete GZip member holding nothing. The base library writes no bytes at all for empty
    // input, which other GZip readers refuse, so empty input gets this member instead.
    private static readonly byte[] EmptyMember = { 0x1f, 0x8b, 8, 0, 0, 0, 0, 0, 0, 0xff, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0 };

    /// <summary>The GZip stream of <paramref name="inputBytes"/>.</summary>
    public static byte[] Compress(byte[] inputBytes)
    {
        if (inputBytes.Length == 0)
        {
            return (byte[])EmptyMember.Clone();
        }

        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionMode.Compress, true))
        {
            gzip.Write(inputBytes, 0, inputBytes.Length);
        }

        return output.ToArray();
    }

    /// <summary>The bytes inside the GZip stream <paramref name="inputBytes"/>; data that is not GZip is a format error.</summary>
    public static byte[] Decompress(byte[] inputBytes)
    {
        using var input = new MemoryStream(inputBytes, false);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        CopyInChunks(gzip, output);
        return output.ToArray();
    }

    /// <summary>Writes the file's GZip form beside it as its name plus ".gz"; a hidden file or a ".gz" file is left alone.</summary>
    public static void Compress(FileInfo fileToCompress)
    {
        if ((fileToCompress.Attributes & FileAttributes.Hidden) == FileAttributes.Hidden || IsGZipFile(fileToCompress))
        {
            return;
        }

        using FileStream source = fileToCompress.OpenRead();
        using FileStream target = File.Create(fileToCompress.FullName + GZipExtension);
        if (source.Length == 0)
        {
            target.Write(EmptyMember, 0, EmptyMember.Length);
            return;
        }

        using var gzip = new GZipStream(target, CompressionMode.Compress);
        CopyInChunks(source, gzip);
    }

    /// <summary>
    /// Writes the content of the ".gz" file beside it under its name without ".gz". A file without that
    /// extension is refused with an argument error.
    /// </summary>
    public static void Decompress(FileInfo fileToDecompress)
    {
        string source = fileToDecompress.FullName;
        string target = source.Substring(0, source.Length - fileToDecompress.Extension.Length);
        if (!IsGZipFile(fileToDecompress) || Path.GetFileName(target).Length == 0 || string.Equals(target, source, StringComparison.Ordinal))
        {
            throw new ArgumentException("Only a file named <name>.gz is decompressed (to <name>): " + source, nameof(fileToDecompress));
        }

        using FileStream input = fileToDecompress.OpenRead();
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using FileStream output = File.Create(target);
        CopyInChunks(gzip, output);
    }

    /// <summary>Compresses each file directly in <paramref name="dir"/> (no subdirectories); stops at the first failing file.</summary>
    public static void Compress(DirectoryInfo dir)
    {
        foreach (FileInfo file in dir.GetFiles())
        {
            Compress(file);
        }
    }

    /// <summary>Decompresses each ".gz" file directly in <paramref name="dir"/> (no subdirectories); stops at the first failing file.</summary>
    public static void Decompress(DirectoryInfo dir)
    {
        foreach (FileInfo file in dir.GetFiles())
        {
            if (IsGZipFile(file))
            {
                Decompress(file);
            }
        }
    }

    private static bool IsGZipFile(FileInfo file) => string.Equals(file.Extension, GZipExtension, StringComparison.OrdinalIgnoreCase);

    private static void CopyInChunks(Stream from, Stream to)
    {
        byte[] buffer = new byte[ChunkSize];
        int read;
        while ((read = from.Read(buffer, 0, buffer.Length)) > 0)
        {
            to.Write(buffer, 0, read);
        }
    }
}
