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
public sealed class HttpContentSource(IHttpHandler http, string contentAddress) : IContentSource
{
    /// <summary>The content's folder on the server, below the server's base address.</summary>
    public const string ContentFolder = "content/";

    public string Name => contentAddress;

    /// <summary>The content of the game's server: its HTTP handler and its base address + "content/"; null before the game manager has both.</summary>
    public static HttpContentSource? ForGame()
    {
        IGameManager? manager = GameClient.GetManager();
        IHttpHandler? handler = manager?.GetNetworkHandler().GetHttpHandler();
        string? server = manager?.GetGameInformationProvider()?.GetServerEnvironment().GetNetworkDestination();
        return handler is null || string.IsNullOrEmpty(server) ? null : new HttpContentSource(handler, server + ContentFolder);
    }

    public ContentFetch FetchCatalog() => Get(contentAddress + AssetCatalog.FileName, (response, fetch) =>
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

        return Get(contentAddress + "files/" + name, (response, fetch) =>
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

    private ContentFetch Get(string address, Action<HttpResponse, ContentFetch> answer)
    {
        var fetch = new ContentFetch();
        var request = new HttpRequestData(address);
        request.ResponseEvent += (_, e) => answer(e.response, fetch);
        http.QueueHttpRequest(request);
        return fetch;
    }
}
