using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;

namespace Services.Tests.RemoteConfig;

/// <summary>A source of remote values that cannot be used fails its fetch with the source and the cause named, in the log too.</summary>
public class RemoteSourceTests
{
    public static TheoryData<string, string> BadFiles => new()
    {
        { "{ \"ads_interval\": 30,\n  oops }", "not JSON at line 2" },
        { "[ 1, 2 ]", "not one JSON object" },
        { "{ \"pad\": \"" + new string('x', LocalRemoteConfig.MaxSourceBytes) + "\" }", "too large" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_not_one_small_json_object_is_refused_with_its_fault(string text, string cause) => Isolated.Run(() =>
    {
        using var run = new ServiceRun();
        var file = Path.Combine(run.Host.DataFolder, "remote.json");
        File.WriteAllText(file, text);
        AssertRefused(run, file, cause);
    });

    [Fact]
    public void A_missing_file_is_refused_as_not_found() => Isolated.Run(() =>
    {
        using var run = new ServiceRun();
        AssertRefused(run, Path.Combine(run.Host.DataFolder, "absent.json"), "file not found");
    });

    [Fact]
    public void An_address_that_answers_with_an_error_status_is_refused_with_the_status() => Isolated.Run(() =>
    {
        using var run = new ServiceRun();
        using var server = new Server("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", endless: false);
        AssertRefused(run, server.Address, "HTTP 404");
    });

    /// <summary>A body that never ends is cut off at the size limit, well before the fetch's time-out.</summary>
    [Fact]
    public void An_address_whose_answer_never_ends_is_refused_as_too_large() => Isolated.Run(() =>
    {
        using var run = new ServiceRun();
        using var server = new Server("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nConnection: close\r\n\r\n{ \"pad\": \"", endless: true);
        AssertRefused(run, server.Address, "too large");
    });

    static void AssertRefused(ServiceRun run, string source, string cause)
    {
        var config = new LocalRemoteConfig(source, new EventLog(run.Host.DataFolder));
        var e = Assert.Throws<RemoteFetchException>(() => config.FetchAsync(TimeSpan.Zero).GetAwaiter().GetResult());
        Assert.StartsWith(source + ": " + cause, e.Message, StringComparison.Ordinal);
        Assert.Equal(LastFetchStatus.Failure, config.Info.Status);
        Assert.Contains(run.Host.LogEntries, line => line.Level == LogLevel.Warning && line.Message.Contains(e.Message, StringComparison.Ordinal));
    }

    /// <summary>A one-answer web server on the loopback address: a fixed answer, or a head followed by filler until the client hangs up.</summary>
    sealed class Server : IDisposable
    {
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        readonly Task serving;

        public Server(string head, bool endless)
        {
            listener.Start();
            Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/values.json";
            serving = Task.Run(() => Serve(head, endless));
        }

        public string Address { get; }

        async Task Serve(string head, bool endless)
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var request = new byte[4096];
            _ = await stream.ReadAsync(request);
            var filler = Encoding.ASCII.GetBytes(new string(' ', 64 * 1024));
            try
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                while (endless)
                    await stream.WriteAsync(filler);
            }
            catch (IOException)
            {
                // The client hung up, as it should once it has read enough.
            }
        }

        public void Dispose()
        {
            listener.Stop();
            serving.Wait(TimeSpan.FromSeconds(5));
        }
    }
}
