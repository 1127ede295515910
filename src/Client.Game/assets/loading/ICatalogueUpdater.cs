namespace Zorvikar.Client.Assets.Loading;

/// <summary>The platform's content catalogues as the update check sees them.</summary>
public interface ICatalogueUpdater
{
    /// <summary>Ids of the catalogues that have updates; empty when none do.</summary>
    IReadOnlyList<string> CheckForCatalogUpdates();

    void UpdateCatalogs(IReadOnlyList<string> catalogues);
}
