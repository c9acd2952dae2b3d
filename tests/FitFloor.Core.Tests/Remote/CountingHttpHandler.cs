using System.Net;

namespace FitFloor.Core.Tests.Publisher;

/// <summary>Answers every request with 200 and counts them, without any network.</summary>
public sealed class CountingHttpHandler : HttpMessageHandler
{
    public int Requests { get; private set; }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Requests++;
        return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK));
    }
}
