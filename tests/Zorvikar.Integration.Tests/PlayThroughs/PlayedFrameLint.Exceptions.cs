namespace Zorvikar.Integration.Tests.PlayThroughs;

internal sealed partial class PlayedFrameLint
{
    // Why the entries below still stand: the fault a player sees and the work it waits for.

    private const string AllianceStoreBuffs = "the alliance store names both of its buff categories, the gathering and combat buffs and the currency boosts, with the one buffs text, as the store's categories are defined: kept, the store's categories give the two that one title";

    private const string SmallPackPicture = "the placeholder picture of the food pack paints its whole name, \"10,000 Food\", on an icon of 27 pixels: waits for a placeholder that paints fewer words on a small icon (met on HUD PlayerBase | ItemsPanel, the Resources tab of the inventory, in the window agreement play-through)";

    // What the frame lint still finds in the play-throughs, by the widget's path and the kind of fault (the screen it
    // is met on varies with the step), with the screens and play-throughs it was met in. A fix takes its lines off in
    // the same change.
    private static readonly Dictionary<string, string> StillFound = new(StringComparer.Ordinal)
    {
        ["City Canvas/Content/Windows/Zorvik Custom Overlay Window(Clone)/Content Container/BaseItemsPanel(Clone)/Store State/Action Column/Item Action(Clone)/Tile/Reward(Clone)/Icon | placeholder's painted words too small to read"] = SmallPackPicture,
        ["City Canvas/Content/Windows/Zorvik Custom Overlay Window(Clone)/Content Container/BaseItemsPanel(Clone)/Store State/List Column/Item List Parent/Item List(Clone)/Items/Viewport/Content/Inventory Row(Clone)/Reward(Clone)/Icon | placeholder's painted words too small to read"] = SmallPackPicture,
        ["City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/HasAlliancePanel(Clone)/Pages/Store State/Alliance Store Page(Clone)/Alliance Items Store(Clone)/Category Row/Tabs/Viewport/Content/Tab Buffs and City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/HasAlliancePanel(Clone)/Pages/Store State/Alliance Store Page(Clone)/Alliance Items Store(Clone)/Category Row/Tabs/Viewport/Content/Tab Buffs | reads as another control that does something else"] = AllianceStoreBuffs + " (met on HUD PlayerBase | HasAlliancePanel in the day play-through)",
    };
}
