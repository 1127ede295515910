/*
 * Serves the local server's downloadable content over two GET routes, a fixed path for the
 * catalogue and a prefix for the files. Both handlers keep the given content and read its Fault on
 * each request, so a ServerError fault answers 500 before anything is looked up.
 */
namespace Zorvikar.LocalServer.Http;

/// <summary>"/content/catalog.json" and "/content/files/&lt;name&gt;": the server's downloadable content (see <see cref="LocalContent"/>).</summary>
internal static class ContentRoutes
{
    public const string CatalogPath = "/content/catalog.json";
    public const string FilesPrefix = "/content/files";

    public static void Register(HttpRouteTable http, LocalContent content)
    {
        http.Map("GET", CatalogPath, _ => AnswerCatalog(content));
        http.MapPrefix("GET", FilesPrefix, request => ServeFile(content, request));
    }

    private static LocalHttpResponse AnswerCatalog(LocalContent content)
    {
        if (content.Fault == ContentFault.ServerError)
        {
            return LocalHttpResponse.WithStatus(500);
        }

        return content.HasContent ? LocalHttpResponse.Bytes(content.CatalogBytes(), "application/json; charset=utf-8") : LocalHttpResponse.WithStatus(404);
    }

    private static LocalHttpResponse ServeFile(LocalContent content, LocalHttpRequest request)
    {
        if (content.Fault == ContentFault.ServerError)
        {
            return LocalHttpResponse.WithStatus(500);
        }

        // Skips the prefix and the slash after it, so "/content/files/a.gz" asks for "a.gz". A
        // null from ServedFile becomes a 404.
        string name = request.Path[(FilesPrefix.Length + 1)..];
        return content.ServedFile(name) is { } bytes ? LocalHttpResponse.Bytes(bytes, "application/gzip") : LocalHttpResponse.WithStatus(404);
    }
}
