using System.Net.Sockets;

namespace ToastCats.Tests.Support;

/// <summary>
/// A display of its own number in front of the real one: it closes its first connections at
/// once, as a busy X server that turns them away does, and passes the later ones through.
/// </summary>
public sealed class TurningAwayDisplay : IDisposable
{
    readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    readonly string path;
    readonly string real;
    int refuse;

    public TurningAwayDisplay(string display, int refuse)
    {
        this.refuse = refuse;
        real = $"/tmp/.X11-unix/X{display.TrimStart(':').Split('.')[0]}";
        int number = Enumerable.Range(400, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        Name = $":{number}";
        path = $"/tmp/.X11-unix/X{number}";
        listener.Bind(new UnixDomainSocketEndPoint(path));
        listener.Listen(16);
        _ = Task.Run(Serve);
    }

    /// <summary>The display's name, for DISPLAY.</summary>
    public string Name { get; }

    public int TurnedAway { get; private set; }

    async Task Serve()
    {
        while (true)
        {
            Socket client;
            try { client = await listener.AcceptAsync(); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { return; }
            if (refuse > 0)
            {
                refuse--;
                TurnedAway++;
                client.Dispose();
                continue;
            }
            _ = Task.Run(() => Pass(client));
        }
    }

    async Task Pass(Socket client)
    {
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        using (client)
        {
            await server.ConnectAsync(new UnixDomainSocketEndPoint(real));
            using var up = new NetworkStream(client);
            using var down = new NetworkStream(server);
            await Task.WhenAny(up.CopyToAsync(down), down.CopyToAsync(up));
        }
    }

    public void Dispose()
    {
        listener.Dispose();
        File.Delete(path);
    }
}
