using System.Net;
using System.Net.Http.Headers;

namespace Nurie.Engine.Net;

/// <summary>The one HttpClient of the engine; every request sets its own time-out.</summary>
internal static class SharedHttpClient
{
    public const string Product = "Nurie";

    public static HttpClient Instance { get; } = Create();

    static HttpClient Create()
    {
        var handler = new SocketsHttpHandler
        {
            // Recycled connections pick up a content host's DNS changes in a long session.
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            AutomaticDecompression = DecompressionMethods.All,
        };
        var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        var version = typeof(SharedHttpClient).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue(Product, version));
        return client;
    }
}
