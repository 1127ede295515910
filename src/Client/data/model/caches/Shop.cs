using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The shop's items and purchases.</summary>
public class Shop : DocumentCache, IShop
{
    public string ProductPostfix { get; private set; } = "";

    public bool RequireStoreIdentifiers { get; private set; } = true;

    public bool IsSetUp { get; private set; }

    public void SetupShop()
    {
        IsSetUp = true;
        if (SharedPlayerUtils.GetServiceNoErrors<IShopService>() == null)
        {
            ProductPostfix = "";
            RequireStoreIdentifiers = true;
        }
    }
}
