namespace Zorvikar.Client.Assets.Content;

/// <summary>A running check for catalogue updates: once done, the names of the catalogues that have one.</summary>
public sealed class ContentCatalogCheck(Func<bool> isDone, Func<IReadOnlyList<string>> catalogs)
{
    public bool IsDone => isDone();

    /// <summary>The catalogues with an update; empty until done.</summary>
    public IReadOnlyList<string> Catalogs => IsDone ? catalogs() : [];

    public static ContentCatalogCheck Done(IReadOnlyList<string> catalogs) => new(() => true, () => catalogs);
}
