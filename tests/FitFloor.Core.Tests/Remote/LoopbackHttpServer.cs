/*
 * Lets a test read back the raw request that an HTTP client sends. The constructor starts
 * listening, the test points its client at BaseAddress and awaits ReceiveOneAsync. That method
 * reads up to the blank line after the headers, goes on until the declared body length is in,
 * replies, and returns the parsed parts.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace FitFloor.Core.Tests.Publisher;

/// <summary>
/// A one-request HTTP server on 127.0.0.1 and a free port. It records the request, answers 200, and gives up
/// after a few seconds so a test that sends nothing cannot hang.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Port 0 makes the system pick a free port. It is known only after Start, so BaseAddress is
    /// built after that call.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public LoopbackHttpServer()
    {
        _listener.Start();
        BaseAddress = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";
    }

    public string BaseAddress { get; }

    public sealed record Request(string Method, string Target, Dictionary<string, string> Headers, string Body);

    public async Task<Request> ReceiveOneAsync()
    {
        // One token covers accepting, reading and replying, so the limit is a total and not a
        // limit per step.
        using var timeout = new CancellationTokenSource(Limit);
        using var client = await _listener.AcceptTcpClientAsync(timeout.Token);
        var stream = client.GetStream();
        var received = new List<byte>();
        var buffer = new byte[4096];
        int headerEnd;
        // TCP delivers pieces of any size: the blank line may be split over two reads, or arrive
        // together with the first body bytes. All bytes so far are therefore kept and searched
        // again.
        while ((headerEnd = IndexOfHeaderEnd(received)) < 0)
            received.AddRange(buffer.AsSpan(0, await ReadSome(stream, buffer, timeout.Token)).ToArray());

        var head = Encoding.ASCII.GetString(received.GetRange(0, headerEnd).ToArray()).Split("\r\n");
        var requestLine = head[0].Split(' ');
        // Splitting at the first colon only keeps "localhost:5000" whole as the value of a Host
        // header. Names are matched without regard to case, as HTTP requires.
        var headers = head.Skip(1)
            .Select(line => line.Split(':', 2))
            .ToDictionary(p => p[0].Trim(), p => p[1].Trim(), StringComparer.OrdinalIgnoreCase);
        var length = headers.TryGetValue("Content-Length", out var l) ? int.Parse(l, System.Globalization.CultureInfo.InvariantCulture) : 0;
        // Skips the four bytes of the blank line: with headerEnd at 60, the body starts at 64.
        var bodyStart = headerEnd + 4;
        while (received.Count - bodyStart < length)
            received.AddRange(buffer.AsSpan(0, await ReadSome(stream, buffer, timeout.Token)).ToArray());

        var response = "HTTP/1.1 200 OK\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8.ToArray();
        await stream.WriteAsync(response, timeout.Token);
        // Decoded only once complete, because the length counts bytes and a multi-byte character
        // may be split between reads.
        var body = Encoding.UTF8.GetString(received.GetRange(bodyStart, length).ToArray());
        return new Request(requestLine[0], requestLine[1], headers, body);
    }

    public void Dispose() => _listener.Stop();

    private static async Task<int> ReadSome(NetworkStream stream, byte[] buffer, CancellationToken token)
    {
        var read = await stream.ReadAsync(buffer, token);
        // Zero bytes mean that the client has closed its side. Without this check the reading
        // loops would go round without ever receiving more.
        if (read == 0) throw new IOException("The client closed the connection mid-request.");
        return read;
    }

    private static int IndexOfHeaderEnd(List<byte> bytes)
    {
        // With fewer than four bytes the loop does not run and the result is -1, which makes the
        // caller read on.
        for (var i = 0; i + 3 < bytes.Count; i++)
            if (bytes[i] == '\r' && bytes[i + 1] == '\n' && bytes[i + 2] == '\r' && bytes[i + 3] == '\n') return i;
        return -1;
    }
}
