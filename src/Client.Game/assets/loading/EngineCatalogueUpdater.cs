using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>The engine's content source as the update check's catalogue; without a content source it never has updates.</summary>
public sealed class EngineCatalogueUpdater(EngineLoop engine) : ICatalogueUpdater
{
    public const string ContentCatalogue = "content";

    private AssetHandle<bool>? check;

    /// <summary>
    /// The answer of the check started by the call before, and a new check for the next call: a content source may
    /// take longer than a frame, and the main thread does not wait for it.
    /// </summary>
    public IReadOnlyList<string> CheckForCatalogUpdates()
    {
        if (check is { IsDone: false })
        {
            return [];
        }

        var changed = check?.Result ?? false;
        check?.Release();
        check = AssetSystem.For(engine).CheckForCatalogUpdatesAsync();
        return changed ? [ContentCatalogue] : [];
    }

    public void UpdateCatalogs(IReadOnlyList<string> catalogues) => AssetSystem.For(engine).UpdateCatalog();
}
