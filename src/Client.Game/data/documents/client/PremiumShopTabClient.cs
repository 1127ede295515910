using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>A tab of the premium shop: its order, name, layout and the purchases it shows.</summary>
public class PremiumShopTabClient : ClientGameMold
{
    public int priority;

    public bool include_all;

    public TranslateEntryClient? tab_name;

    /// <summary>The panel layout the shop uses for the tab.</summary>
    public int panel_type;

    /// <summary>The purchase styles the tab shows.</summary>
    public int[]? purchase_types;

    public PremiumShopTabClient()
        : base("premium_shop_tab")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "priority":
                priority = value.ReadInt32();
                break;
            case "include_all":
                include_all = value.GetBoolean(true);
                break;
            case "tab_name":
                tab_name = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "panel_type":
                panel_type = value.ReadInt32();
                break;
            case "purchase_types":
                purchase_types = value.ToIntArray();
                break;
        }
    }

    public override PremiumShopTabClient CloneNew() => new();
}
