/*
 * Tests stream reading and copying, file renaming, the socket connection check and in-place
 * StringBuilder editing. PlainStream represents streams other than MemoryStream: it returns at
 * most three bytes per read, can refuse reading and records being closed. The file test works in a
 * temporary folder of its own and deletes it at the end. The socket test uses a real loopback
 * connection, with pauses that let a sent byte or a close arrive before the next check.
 */
using System;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace Quv.Extension.Tests.IO;

public class StreamAndFileTests
{
    // A readable stream that is not an in-memory one, can seek and knows its length.
    private sealed class PlainStream : Stream
    {
        private readonly MemoryStream inner;

        public PlainStream(byte[] bytes, bool canRead = true)
        {
            inner = new MemoryStream(bytes);
            CanReadValue = canRead;
        }

        /// <summary>
        /// Stream.Dispose calls Close, so this turns true whether the stream is closed or disposed.
        /// </summary>
        public bool Closed { get; private set; }

        private bool CanReadValue { get; }

        public override bool CanRead => CanReadValue;

        public override bool CanSeek => true;

        public override bool CanWrite => false;

        public override long Length => inner.Length;

        public override long Position { get => inner.Position; set => inner.Position = value; }

        public override void Flush()
        {
        }

        /// <summary>
        /// The cap of three makes short reads certain: "world" arrives as "wor" and "ld", so code
        /// that takes one Read for the whole content fails.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, Math.Min(count, 3));

        public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override void Close()
        {
            Closed = true;
            base.Close();
        }
    }

    [Fact]
    public void ToText_of_memory_gives_the_whole_content_and_of_others_the_bytes_read()
    {
        var memory = new MemoryStream(Encoding.UTF8.GetBytes("hello"));
        // The position is at the end, yet the whole text is expected: memory streams are converted
        // regardless of position.
        memory.Position = 5;
        Assert.Equal("hello", memory.ToText(closed: false));

        var plain = new PlainStream(Encoding.UTF8.GetBytes("hello world"));
        // Other streams are read from where they stand, here just after "hello ".
        plain.Position = 6;
        Assert.Equal("world", plain.ToText());
        Assert.True(plain.Closed);

        string large = new string('x', 5000) + "end";
        // 5003 bytes at three per read take 1668 reads, and the closing "end" shows that the tail
        // is not lost.
        Assert.Equal(large, new PlainStream(Encoding.UTF8.GetBytes(large)).ToText());

        var unreadable = new PlainStream(new byte[1], canRead: false);
        var error = Assert.Throws<InvalidOperationException>(() => unreadable.ToText());
        Assert.Equal("Can not read stream, source.CanRead == false", error.Message);
        // The stream is closed even when reading is refused.
        Assert.True(unreadable.Closed);
    }

    [Fact]
    public void Fixed_blocks_copies_and_checks()
    {
        var stream = new MemoryStream(new byte[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 });
        // Ten bytes cannot fill a block of 16, so the result is null and not a short array.
        Assert.Null(new MemoryStream(new byte[10]).ReadFixedBufferSize(16));
        Assert.Equal(new byte[] { 0, 1, 2, 3, 4, 5, 6, 7 }, stream.ReadFixedBufferSize(8));
        // Reading continues at position 8, where the fixed block stopped.
        Assert.Equal(new byte[] { 8, 9 }, stream.ReadAllBytes());
        Assert.Null(stream.ReadFixedBufferSize(0));

        var target = new MemoryStream();
        // Static form is needed because Stream has its own CopyTo with these parameters, which
        // would win. A buffer of two moves five bytes in several rounds.
        StreamExtension.CopyTo(new PlainStream(new byte[] { 1, 2, 3, 4, 5 }), target, 2);
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5 }, target.ToArray());
        // A negative size fails with the exception .NET raises for an array of negative length.
        Assert.Throws<OverflowException>(() => StreamExtension.CopyTo(new MemoryStream(), new MemoryStream(), -1));
        Assert.Equal("Target stream does not support writing.",
            Assert.Throws<InvalidOperationException>(() => StreamExtension.CopyTo(new MemoryStream(), new PlainStream(new byte[0]), 4)).Message);
        Assert.Equal("Stream does not support writing.",
            Assert.Throws<InvalidOperationException>(() => new PlainStream(new byte[0]).GetWriter(null)).Message);

        var text = new MemoryStream(Encoding.UTF8.GetBytes("abc"));
        Assert.Equal(3, text.SeekToEnd().Position);
        Assert.Equal("abc", text.SeekToBegin().ReadToEnd());
    }

    [Fact]
    public void File_renames_follow_the_descriptor()
    {
        string folder = Path.Combine(Path.GetTempPath(), "ext-files-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var text = new FileInfo(Path.Combine(folder, "a.txt"));
            File.WriteAllText(text.FullName, "x");
            var archive = new FileInfo(Path.Combine(folder, "a.tar.gz"));
            File.WriteAllText(archive.FullName, "y");

            Assert.Equal("a.json", text.ChangeExtension("json").Name);
            // Only the last extension is replaced, and the leading dot is optional.
            Assert.Equal("a.tar.zip", archive.ChangeExtension(".zip").Name);
            // The descriptor already points to a.json, so the extension kept is json, not txt.
            Assert.Equal("b.json", text.RenameFileWithoutExtension("b").Name);
            Assert.True(File.Exists(Path.Combine(folder, "b.json")));

            // The descriptors follow the renames, so the new files are the ones deleted; the file
            // that does not exist must not cause a failure.
            new[] { text, archive, new FileInfo(Path.Combine(folder, "missing")) }.Delete();
            Assert.Empty(Directory.GetFiles(folder));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Socket_is_connected_until_the_peer_closes()
    {
        // Port 0 lets the system pick a free port, which is read back from LocalEndpoint.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        client.Connect((IPEndPoint)listener.LocalEndpoint);
        Socket peer = listener.AcceptSocket();

        Assert.True(client.IsConnected());
        peer.Send(new byte[] { 1 });
        Thread.Sleep(50);
        // Unread data must not be mistaken for a closed connection.
        Assert.True(client.IsConnected());
        // The byte is taken out first, since waiting data can make a closed connection still look
        // alive.
        client.Receive(new byte[1]);

        peer.Shutdown(SocketShutdown.Both);
        peer.Close();
        Thread.Sleep(50);
        Assert.False(client.IsConnected());
    }

    [Fact]
    public void StringBuilder_reverse_and_clear_in_place()
    {
        var builder = new StringBuilder("abc");

        Assert.Same(builder, builder.Reverse());
        Assert.Equal("cba", builder.ToString());
        // Static form again, as StringBuilder has its own Clear.
        Assert.Same(builder, StringBuilderExtension.Clear(builder));
        Assert.Equal(0, builder.Length);
    }
}
