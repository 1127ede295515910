/*
 * Reads each requested file whole inside the call, so every fetch returned has already ended, with
 * bytes, nothing or a reason.
 */
namespace Zorvikar.Engine.Assets;

/// <summary>Downloadable content read from a local folder: its "catalog.json" and the files it names.</summary>
public sealed class FolderContentSource : IContentSource
{
    /// <summary>
    /// Made absolute once, so a later change of working directory does not move the source.
    /// </summary>
    public FolderContentSource(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    public string Name => Folder;

    public ContentFetch FetchCatalog()
    {
        var path = Path.Combine(Folder, AssetCatalog.FileName);
        return File.Exists(path) ? Read(path) : ContentFetch.Nothing();
    }

    public ContentFetch FetchFile(AssetLocation location)
    {
        // Any ".." part is refused, even in "a/../b.png", which would stay inside the folder.
        var path = ContentPaths.Resolve(Folder, location.InternalId, out var error);
        if (path is null)
        {
            return ContentFetch.Failure(error!);
        }

        return File.Exists(path) ? Read(path) : ContentFetch.Failure($"the content folder has no \"{location.InternalId}\"");
    }

    private static ContentFetch Read(string path)
    {
        // A file deleted after the existence check lands here too, as a failed fetch, even for the
        // catalogue.
        try
        {
            return ContentFetch.Of(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ContentFetch.Failure(e.Message);
        }
    }
}
