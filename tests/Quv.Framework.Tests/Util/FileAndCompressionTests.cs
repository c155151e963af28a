/*
 * Checks GZip compression of byte arrays, single files and whole directories, plus two file
 * helpers that classify a path by extension and test a directory for emptiness. Tests that touch
 * the disk work in one temporary directory per test instance: Write puts a source file there,
 * CompressUtil places its output beside it, and Dispose removes everything. Compressed files are
 * named by appending ".gz", and decompression strips that suffix again.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using Quv.Util;

namespace Quv.Framework.Tests.Util;

public sealed class FileAndCompressionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so cases don't see each other's files and
    /// exact file counts are reliable.
    /// </summary>
    private readonly DirectoryInfo _dir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "brimlo-compress-" + Guid.NewGuid().ToString("N")));

    public void Dispose() => _dir.Delete(true);

    /// <summary>
    /// WriteAllText emits no byte order mark, so an empty text gives a file of zero bytes.
    /// </summary>
    private FileInfo Write(string name, string text)
    {
        string path = Path.Combine(_dir.FullName, name);
        File.WriteAllText(path, text);
        return new FileInfo(path);
    }

    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("the same text over and over, the same text over and over, the same text")]
    public void Bytes_RoundTripThroughGZip(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        byte[] packed = CompressUtil.Compress(bytes);
        // 0x1f 0x8b is the signature that opens a GZip stream; it must be there even for empty
        // input.
        Assert.Equal(new byte[] { 0x1f, 0x8b }, packed.Take(2));
        Assert.Equal(bytes, CompressUtil.Decompress(packed));
    }

    [Fact]
    public void BytesThatAreNotGZip_AreAFormatError() =>
        Assert.ThrowsAny<InvalidDataException>(() => CompressUtil.Decompress(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }));

    [Fact]
    public void Files_CompressBesideThemselves_AndBack()
    {
        FileInfo text = Write("a.txt", "hello hello hello");
        CompressUtil.Compress(text);
        Assert.True(File.Exists(text.FullName + ".gz"));

        // Removing the source first means the text read back can only come from the decompressed
        // file.
        text.Delete();
        CompressUtil.Decompress(new FileInfo(Path.Combine(_dir.FullName, "a.txt.gz")));
        Assert.Equal("hello hello hello", File.ReadAllText(Path.Combine(_dir.FullName, "a.txt")));

        // An empty file still becomes a whole GZip member that any reader accepts.
        CompressUtil.Compress(Write("empty.txt", string.Empty));
        byte[] member = File.ReadAllBytes(Path.Combine(_dir.FullName, "empty.txt.gz"));
        // An empty member is a 10-byte header, a 2-byte empty deflate block and an 8-byte trailer:
        // 20 bytes.
        Assert.Equal(20, member.Length);
        Assert.Empty(CompressUtil.Decompress(member));
    }

    [Fact]
    public void GZipAndHiddenFiles_AreNotCompressedAgain()
    {
        CompressUtil.Compress(Write("a.gz", "x"));
        CompressUtil.Compress(Write(".hidden", "x"));
        // Ordinal order puts "." before "a"; an exact list also proves that no "a.gz.gz" or
        // ".hidden.gz" appeared.
        Assert.Equal(new[] { ".hidden", "a.gz" }, _dir.GetFiles().Select(f => f.Name).OrderBy(n => n, StringComparer.Ordinal));
    }

    [Fact]
    public void Decompressing_RefusesAFileWithoutTheGZipExtension_AndLeavesItAsItWas()
    {
        // Without an extension to strip, the output name would equal the input name, so the
        // refusal has to come before anything is written.
        FileInfo plain = Write("data", "keep me");
        Assert.Throws<ArgumentException>(() => CompressUtil.Decompress(plain));
        Assert.Throws<ArgumentException>(() => CompressUtil.Decompress(Write("a.txt", "keep me too")));
        Assert.Equal("keep me", File.ReadAllText(plain.FullName));
    }

    [Fact]
    public void Directories_WorkOnOneListOfTheirFiles()
    {
        Write("a.txt", "one");
        Write("b.txt", "two");
        Directory.CreateDirectory(Path.Combine(_dir.FullName, "sub"));
        CompressUtil.Compress(_dir);
        // The sources stay, and each gains one ".gz"; outputs created during the run are not
        // picked up and compressed again.
        Assert.Equal(new[] { "a.txt", "a.txt.gz", "b.txt", "b.txt.gz" }, _dir.GetFiles().Select(f => f.Name).OrderBy(n => n, StringComparer.Ordinal));

        File.Delete(Path.Combine(_dir.FullName, "a.txt"));
        File.Delete(Path.Combine(_dir.FullName, "b.txt"));
        CompressUtil.Decompress(_dir);
        Assert.Equal("two", File.ReadAllText(Path.Combine(_dir.FullName, "b.txt")));
        // Two archives and two restored texts: decompression keeps its sources too, and the
        // subdirectory is not counted by GetFiles.
        Assert.Equal(4, _dir.GetFiles().Length);
    }

    /// <summary>
    /// A path without a dot is taken as the extension itself ("png"), "a.b.cginc" counts as
    /// "cginc", and an undefined FileType value matches nothing instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("icon.PNG", FileType.Picture, false)]
    [InlineData("png", FileType.Picture, true)]
    [InlineData("a/b.jpeg", FileType.Picture, true)]
    [InlineData("a.b.cginc", FileType.Code, true)]
    [InlineData("main.lua", FileType.Script, true)]
    [InlineData("x.meta", FileType.Temp, true)]
    [InlineData("x.meta", FileType.Code, false)]
    [InlineData("x.png", (FileType)9, false)]
    public void FileFormatCheck_ComparesTheLastExtensionCaseSensitively(string path, FileType type, bool matches) =>
        Assert.Equal(matches, FileUtil.FileFormatCheck(path, type));

    [Fact]
    public void IsDirectoryEmpty_CountsFilesAndSubdirectories()
    {
        // Null and missing paths count as empty, so a true result does not prove that the
        // directory exists.
        Assert.True(FileUtil.IsDirectoryEmpty(null));
        Assert.True(FileUtil.IsDirectoryEmpty(Path.Combine(_dir.FullName, "missing")));
        Assert.True(FileUtil.IsDirectoryEmpty(_dir.FullName));
        Directory.CreateDirectory(Path.Combine(_dir.FullName, "empty"));
        Assert.False(FileUtil.IsDirectoryEmpty(_dir.FullName));
    }
}
