/*
 * Runs a small HTTP server inside the test process. The constructor takes a free port, starts the
 * listener and sets off Serve, which handles one request at a time until Dispose closes the
 * listener. Each request is recorded in Requests before the answer is made, so a test that has its
 * reply can already look the request up.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ombrix.Tests.Utilities;

/// <summary>A translation service on the loopback address that answers each request from the test's function.</summary>
sealed class TranslatorStub : IDisposable
{
    readonly HttpListener listener = new();
    readonly Func<string, (HttpStatusCode Status, string Body)> answer;

    public TranslatorStub(Func<string, (HttpStatusCode, string)> answer)
    {
        this.answer = answer;
        Address = $"http://127.0.0.1:{FreePort()}";
        // HttpListener accepts only prefixes that end in a slash, while Address itself has none.
        listener.Prefixes.Add(Address + "/");
        listener.Start();
        // Not awaited: the loop runs beside the test, and the constructor returns at its first
        // wait.
        _ = Serve();
    }

    public string Address { get; }

    /// <summary>The path and query of every request, as sent.</summary>
    public List<string> Requests { get; } = [];

    /// <summary>The text of the request's "q", unescaped.</summary>
    public static string Query(string request) => Uri.UnescapeDataString(request[(request.IndexOf("&q=", StringComparison.Ordinal) + 3)..]);

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            var request = context.Request.RawUrl ?? "";
            lock (Requests)
                Requests.Add(request);
            var (status, body) = answer(request);
            context.Response.StatusCode = (int)status;
            var bytes = Encoding.UTF8.GetBytes(body);
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    static int FreePort()
    {
        // Port 0 lets the system choose a free port. The probe has to stop before the listener can
        // take the same one.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose() => listener.Close();
}
