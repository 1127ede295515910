namespace Zorvikar.LocalServer.Http;

/// <summary>"/images/&lt;name&gt;": the pictures the server's news and notices point at, from the data set's "images" folder.</summary>
internal static class ImageRoutes
{
    public const string ImagesPrefix = "/images";
    public const string ImagesFolder = "images";

    public static void Register(HttpRouteTable http, string dataDirectory)
    {
        string folder = Path.Combine(dataDirectory, ImagesFolder);
        http.MapPrefix("GET", ImagesPrefix, request => ServeImage(folder, request));
    }

    private static LocalHttpResponse ServeImage(string folder, LocalHttpRequest request)
    {
        string name = request.Path[(ImagesPrefix.Length + 1)..];
        // Only a plain file name of the folder is served: the name comes from the request line.
        if (name.Length == 0 || name.IndexOfAny(['/', '\\']) >= 0 || name.Contains("..", StringComparison.Ordinal))
        {
            return LocalHttpResponse.WithStatus(404);
        }

        string path = Path.Combine(folder, name);
        return File.Exists(path) ? LocalHttpResponse.Bytes(File.ReadAllBytes(path), ContentType(name)) : LocalHttpResponse.WithStatus(404);
    }

    private static string ContentType(string name) =>
        Path.GetExtension(name).ToLowerInvariant() switch
        {
            ".png" => "image/png",
            ".jpg" or ".jpeg" => "image/jpeg",
            _ => "application/octet-stream",
        };
}
