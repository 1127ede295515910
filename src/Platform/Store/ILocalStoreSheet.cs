namespace Zorvikar.Platform.Store;

/// <summary>The store's purchase sheet, drawn by the game over itself; it answers once, with the player's choice.</summary>
public interface ILocalStoreSheet
{
    void Open(StoreCatalogueEntry product, Action<LocalStoreOutcome> answer);
}
