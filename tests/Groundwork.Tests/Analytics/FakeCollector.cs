using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Groundwork.Tests.Analytics;

/// <summary>An analytics collector on the loopback address that can be up, down or hanging.</summary>
internal sealed class FakeCollector : IDisposable
{
    public enum Mode { Up, Down, Hang }

    private readonly HttpListener listener = new();
    private readonly Thread thread;
    private readonly List<string> names = [];
    private readonly ManualResetEventSlim release = new(false);
    private volatile Mode mode;
    private int posts;

    public FakeCollector(Mode mode)
    {
        this.mode = mode;
        Port = FreePort();
        Address = $"http://127.0.0.1:{Port}/collect/";
        listener.Prefixes.Add(Address);
        listener.Start();
        thread = new Thread(Serve) { IsBackground = true, Name = "fake-collector" };
        thread.Start();
    }

    public int Port { get; }

    public string Address { get; }

    /// <summary>
    /// Leaving Hang releases a held request, which is then answered by the new mode: 200 for Up,
    /// 503 for Down.
    /// </summary>
    public Mode Current { get => mode; set { mode = value; if (value != Mode.Hang) release.Set(); } }

    public int Posts => Volatile.Read(ref posts);

    /// <summary>Names of every event the collector accepted, in arrival order.</summary>
    public IReadOnlyList<string> Names { get { lock (names) return names.ToArray(); } }

    /// <summary>
    /// Port 0 lets the system choose; the probe must stop before the listener can bind to that
    /// number.
    /// </summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private void Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // Blocks until a request arrives. Stopping the listener makes it throw, which ends
                // the thread.
                context = listener.GetContext();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            // Counted before the mode is looked at, so refused and held posts count too.
            Interlocked.Increment(ref posts);
            using var reader = new StreamReader(context.Request.InputStream);
            var body = reader.ReadToEnd();
            if (mode == Mode.Hang)
                release.Wait(TimeSpan.FromSeconds(10));
            // The mode is read afresh after the wait; still Hang after ten seconds means 503.
            if (mode == Mode.Up)
            {
                using var doc = JsonDocument.Parse(body);
                lock (names)
                {
                    foreach (var e in doc.RootElement.GetProperty("events").EnumerateArray())
                        names.Add(e.GetProperty("name").GetString()!);
                }

                context.Response.StatusCode = 200;
            }
            else
            {
                context.Response.StatusCode = 503;
            }
            try { context.Response.Close(); } catch (HttpListenerException) { }
        }
    }

    public void Dispose()
    {
        // Frees a held request first, so the thread can finish within the join below.
        release.Set();
        // Closing can race another listener on the machine for the port; the collector is gone either way.
        try { listener.Stop(); listener.Close(); } catch (Exception e) when (e is ObjectDisposedException or HttpListenerException) { }
        thread.Join(TimeSpan.FromSeconds(2));
    }
}
