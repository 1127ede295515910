namespace Zorvikar.Client.Ui.Contracts.Shop;

/// <summary>The item locator window's content, which a cost the player cannot pay opens on the missing item.</summary>
public interface ILocateItemContent
{
    void Init(string? subtype);
}
