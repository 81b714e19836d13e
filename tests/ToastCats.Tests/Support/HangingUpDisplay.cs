using System.Net.Sockets;

namespace ToastCats.Tests.Support;

/// <summary>
/// An X display of its own in front of the test's: it passes each client's bytes to the real
/// server and back, but hangs up on a client that connects within a second of another's leaving.
/// A busy X server does that now and then within a millisecond or so; here it always does.
/// </summary>
public sealed class HangingUpDisplay : IDisposable
{
    static readonly TimeSpan Moment = TimeSpan.FromSeconds(1);
    readonly Socket listener;
    readonly string server;
    readonly object gate = new();
    DateTime lastLeft = DateTime.MinValue;

    /// <summary>The DISPLAY value that reaches it.</summary>
    public string Display { get; }

    /// <summary>How many clients it hung up on.</summary>
    public int HungUp { get; private set; }

    public HangingUpDisplay(string realDisplay)
    {
        // ":N" or ":N.S"; Xlib tries the abstract socket of the display's number first.
        server = "\0/tmp/.X11-unix/X" + realDisplay.TrimStart(':').Split('.')[0];
        listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        for (int number = 600; ; number++)
        {
            try
            {
                listener.Bind(new UnixDomainSocketEndPoint("\0/tmp/.X11-unix/X" + number));
                Display = ":" + number;
                break;
            }
            catch (SocketException) when (number < 700) { }
        }
        listener.Listen();
        _ = Task.Run(Accept);
    }

    async Task Accept()
    {
        while (true)
        {
            Socket client;
            try { client = await listener.AcceptAsync(); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { return; }
            bool hangUp;
            lock (gate)
            {
                hangUp = DateTime.UtcNow - lastLeft < Moment;
                if (hangUp) HungUp++;
            }
            if (hangUp) client.Dispose();
            else _ = Relay(client);
        }
    }

    async Task Relay(Socket client)
    {
        using var upstream = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        using (client)
        {
            try
            {
                await upstream.ConnectAsync(new UnixDomainSocketEndPoint(server));
                var fromServer = Copy(upstream, client);
                await Copy(client, upstream);
                lock (gate) lastLeft = DateTime.UtcNow;
                upstream.Shutdown(SocketShutdown.Both);
                await fromServer;
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        }
    }

    static async Task Copy(Socket from, Socket to)
    {
        var buffer = new byte[65536];
        try
        {
            for (int n; (n = await from.ReceiveAsync(buffer)) > 0;) await to.SendAsync(buffer.AsMemory(0, n));
        }
        catch (SocketException) { }
    }

    public void Dispose() => listener.Dispose();
}
