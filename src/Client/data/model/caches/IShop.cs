namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The shop's items and purchases.</summary>
public interface IShop
{
    /// <summary>Reads the product naming and the ignored purchases from the shop service when there is one.</summary>
    void SetupShop();
}
