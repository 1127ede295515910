using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>The engine's local content folder as the update check's catalogue; without a content folder it never has updates.</summary>
public sealed class EngineCatalogueUpdater(EngineLoop engine) : ICatalogueUpdater
{
    public const string ContentCatalogue = "content";

    public IReadOnlyList<string> CheckForCatalogUpdates()
    {
        var check = AssetSystem.For(engine).CheckForCatalogUpdatesAsync();
        var changed = check.WaitForCompletion();
        check.Release();
        return changed ? [ContentCatalogue] : [];
    }

    public void UpdateCatalogs(IReadOnlyList<string> catalogues) => AssetSystem.For(engine).UpdateCatalog();
}
