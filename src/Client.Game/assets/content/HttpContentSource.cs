using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Compression;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Content;

/// <summary>
/// Downloadable content from the game's server over the framework's HTTP client: "catalog.json" and "files/" + name
/// (gzipped) under the content address. A catalogue that is not there (404) means there is no content. Every file is
/// unpacked by the bounded gunzip to at most the size its catalogue entry declares and must be exactly that size;
/// the engine then checks its SHA-256 before it keeps it.
/// </summary>
public sealed class HttpContentSource : IContentSource
{
    /// <summary>The content's folder on the server, below the server's base address.</summary>
    public const string ContentFolder = "content/";

    private readonly Func<(IHttpHandler? Http, string? Address)> server;

    /// <summary>The content under <paramref name="contentAddress"/>, fetched by <paramref name="http"/>.</summary>
    public HttpContentSource(IHttpHandler http, string contentAddress)
        : this(() => (http, contentAddress))
    {
    }

    private HttpContentSource(Func<(IHttpHandler? Http, string? Address)> server) => this.server = server;

    public string Name => server().Address ?? "the game's server";

    /// <summary>
    /// The content of the game's server, looked up at each fetch: the current game manager's HTTP handler and its
    /// server's base address + "content/". A new session's manager brings a new handler; the old one answers nothing.
    /// </summary>
    public static HttpContentSource ForGame() => new(() =>
    {
        IGameManager? manager = GameClient.GetManager();
        IHttpHandler? handler = manager?.GetNetworkHandler().GetHttpHandler();
        string? address = manager?.GetGameInformationProvider()?.GetServerEnvironment().GetNetworkDestination();
        return (handler, string.IsNullOrEmpty(address) ? null : address + ContentFolder);
    });

    public ContentFetch FetchCatalog() => Get(AssetCatalog.FileName, (response, fetch) =>
    {
        if (response.ResponseCode == 404)
        {
            fetch.Missing();
        }
        else if (Failure(response) is { } failure)
        {
            fetch.Fail("the catalogue " + failure);
        }
        else if (ContentCatalogReader.Read(response.Data!, out string? error) is { } catalog)
        {
            fetch.Succeed(catalog);
        }
        else
        {
            fetch.Fail(error!);
        }
    });

    public ContentFetch FetchFile(AssetLocation location)
    {
        string name = location.InternalId;
        if (!ContentCatalogReader.IsPlainName(name))
        {
            return ContentFetch.Failure($"\"{name}\" is not a plain file name");
        }

        long declared = location.Size;
        if (declared is <= 0 or > ContentCatalogReader.MaxFileBytes)
        {
            return ContentFetch.Failure($"\"{name}\" declares {declared} bytes, outside 1 to {ContentCatalogReader.MaxFileBytes}");
        }

        return Get("files/" + name, (response, fetch) =>
        {
            if (Failure(response) is { } failure)
            {
                fetch.Fail(failure);
                return;
            }

            byte[] packed = response.Data!;
            byte[]? unpacked = new DefaultCompressionImplementation(declared).DecompressBytes(packed, 0, packed.Length);
            if (unpacked is null)
            {
                fetch.Fail($"it does not unpack whole within its declared {declared} bytes");
            }
            else if (unpacked.Length != declared)
            {
                fetch.Fail($"it unpacks to {unpacked.Length} bytes, not the declared {declared}");
            }
            else
            {
                fetch.Succeed(unpacked);
            }
        });
    }

    private static string? Failure(HttpResponse response) =>
        response.Result == NetworkResult.Success && response.Data is { Length: > 0 }
            ? null
            : response.ResponseCode > 0 ? $"answered HTTP {response.ResponseCode}" : $"could not be fetched ({response.Result})";

    private ContentFetch Get(string path, Action<HttpResponse, ContentFetch> answer)
    {
        (IHttpHandler? http, string? address) = server();
        if (http is null || address is null)
        {
            return ContentFetch.Failure("there is no game server to fetch content from");
        }

        var fetch = new ContentFetch();
        var request = new HttpRequestData(address + path);
        request.ResponseEvent += (_, e) => answer(e.response, fetch);
        http.QueueHttpRequest(request);
        return fetch;
    }
}
