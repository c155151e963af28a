using System.Net.Sockets;

namespace Quv.Extension;

public static class SocketExtension
{
    /// <summary>
    /// True while the peer is still connected. A socket that turns readable within 1 ms with no byte
    /// waiting is one whose peer has closed the connection; anything else counts as connected.
    /// </summary>
    public static bool IsConnected(this Socket socket)
    {
        bool peerClosed = socket.Poll(1000, SelectMode.SelectRead) && socket.Available == 0;
        return !peerClosed;
    }
}
