namespace Zorvikar.App.Tests.ScreenLint;

public static partial class WindowAgreement
{
    /// <summary>
    /// The figures met disagreeing with the server's copy whose fault is known and waits for its fix, by window key and
    /// the figure's path below the window ("key | path"), each with the fault named. The walk and the play-throughs
    /// pass over them; the play-through that meets each fails once it no longer does, so the list only shrinks.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> FaultsStillFound = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["BaseItemsPanel | Content Container/BaseItemsPanel(Clone)/Store State/Action Column/Item Action(Clone)/Tile/Reward(Clone)/Quantity Plate/Quantity"] =
            "a used item's count is not read again in the badge of the chosen item's pane, which keeps the count from before the use while the row and the pane's owned line drop",
        ["PremiumShopPanel | Frame/Content/PremiumShopPanel(Clone)/Purchases/Simple Shop Purchase Element(Clone)/Limit"] = CrateStaysListed,
        ["PremiumShopPanel | Frame/Content/PremiumShopPanel(Clone)/Purchases/Simple Shop Purchase Element(Clone)/Buy Button/Text"] = CrateStaysListed,
    };

    private const string CrateStaysListed =
        "a bought sale is not read again in the shop's packs: the supply crate bought out on the server stays listed with its limit and its price, as if never bought";

    /// <summary>How <see cref="FaultsStillFound"/> names a disagreement of that window.</summary>
    public static string ListedAs(string content, string path) => content + " | " + path;
}
