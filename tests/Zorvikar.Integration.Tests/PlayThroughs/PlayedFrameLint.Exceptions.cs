/*
 * Holds the findings the frame lint lets pass, each with its reason. AfterFrame turns a finding
 * into a key with ListedAs, the widget's path, " | " and the kind of fault, and looks it up in
 * StillFound: a listed key goes into ListedMet and the run goes on, an unlisted one has the frame
 * written out and fails the play-through. The lookup is ordinal and takes the whole key, so a
 * renamed object on the path or a reworded kind makes a listed finding fail again. The reasons are
 * for the reader, as AfterFrame tests the keys alone.
 */
namespace Zorvikar.Integration.Tests.PlayThroughs;

internal sealed partial class PlayedFrameLint
{
    // Why the entries below still stand: the fault a player sees and the work it waits for.

    private const string AllianceStoreBuffs = "the alliance store names both of its buff categories, the gathering and combat buffs and the currency boosts, with the one buffs text, as the store's categories are defined: kept, the store's categories give the two that one title";

    /// <summary>
    /// Shared by two entries, the item's tile in the action column and its row in the list, since
    /// each path needs a key of its own. It names its screen here, so neither entry adds one.
    /// </summary>
    private const string SmallPackPicture = "the placeholder picture of the food pack paints its whole name, \"10,000 Food\", on an icon of 27 pixels: waits for a placeholder that paints fewer words on a small icon (met on HUD PlayerBase | ItemsPanel, the Resources tab of the inventory, in the window agreement play-through)";

    /// <summary>
    /// The keys hold the structure's name, the farm for the upgrade arrow and the factory for the
    /// claim icon, so the same mark on another structure is not covered and fails the play-through.
    /// </summary>
    private const string MarkSign = "a level badge's upgrade and claim marks draw their sign at 11.3 pixels where the new player's camera stands farther off; a larger sign crowds the clear spot the status button takes over the badge: waits for the marks to be laid out apart from that button";

    /// <summary>
    /// The key joins two paths with " under ", the label of Radial Button 1 and the Radial Button 2
    /// drawn over it. The pair and its order are part of the key: another two buttons that overlap
    /// still fail.
    /// </summary>
    private const string RingLabel = "the world map's ring draws its buttons' labels at the smallest size a player reads, where \"Attack\" is wider than the ring leaves between two buttons; a wider ring pushes the selection's panel onto the quest widget: waits for the ring to be laid out for its labels";

    /// <summary>
    /// Listed under "a range backwards": "RANK 3-1" runs from 3 down to 1. The entry excuses that
    /// kind on this one text, so another kind of fault there still fails.
    /// </summary>
    private const string ChallengeBracket = "a challenge's position bracket reads its last position first (\"RANK 3-1\"), as its row is defined to write it: kept";

    /// <summary>
    /// One entry serves the repeated tiers, as the path names each clone alike, "Rank Reward
    /// Tier(Clone)", with no index to tell them apart.
    /// </summary>
    private const string SeasonTiers = "the territory season's reward tiers after the first are defined each as ranks 2 to 3, so \"2 - 3\" stands on three of them: kept until the season's tiers are defined apart";

    /// <summary>
    /// The entry covers the Current Level text of the research window alone; a level of zero at
    /// another path is still a fault.
    /// </summary>
    private const string UpgradeLevelZero = "an upgrade's level line shows the level held, which is 0 before the first step (\"LV 0\" beside \"LV 1\"), as the line is defined: kept";

    // What the frame lint still finds in the play-throughs, by the widget's path and the kind of fault (the screen it
    // is met on varies with the step), with the screens and play-throughs it was met in. A fix takes its lines off in
    // the same change.
    private static readonly Dictionary<string, string> StillFound = new(StringComparer.Ordinal)
    {
        ["City Canvas/Content/Windows/Zorvik Custom Overlay Window(Clone)/Content Container/BaseItemsPanel(Clone)/Store State/Action Column/Item Action(Clone)/Tile/Reward(Clone)/Icon | placeholder's painted words too small to read"] = SmallPackPicture,
        ["City Canvas/Content/Windows/Zorvik Custom Overlay Window(Clone)/Content Container/BaseItemsPanel(Clone)/Store State/List Column/Item List Parent/Item List(Clone)/Items/Viewport/Content/Inventory Row(Clone)/Reward(Clone)/Icon | placeholder's painted words too small to read"] = SmallPackPicture,
        ["City Canvas/Content/HUD/Mobile HUD(Clone)/Behind Main Menu/World Map Actions Panel(Clone)/Selection Container/Buttons/Radial Button 1/Label Plate/Label under City Canvas/Content/HUD/Mobile HUD(Clone)/Behind Main Menu/World Map Actions Panel(Clone)/Selection Container/Buttons/Radial Button 2 | control drawn over a text"] = RingLabel + " (met on HUD WorldMap in the world play-through)",
        ["City View/Structures/Structure farm/Level Canvas Anchor/Structure Level Canvas(Clone)/Upgrade Arrow/Text | text too small to read"] = MarkSign + " (met on HUD PlayerBase in the new player's, the first-time tutorial's and the new player's alliance play-throughs)",
        ["City View/Structures/Structure factory/Level Canvas Anchor/Structure Level Canvas(Clone)/Claim Icon/Text | text too small to read"] = MarkSign + " (met on HUD PlayerBase | PremiumShopPanel in the day play-through)",
        ["City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Below Top Bar/Body/Content Container/ChallengePanel(Clone)/Carousel Page/Challenges/Viewport/Content/Challenge Card(Clone)/Bottom/Lines/Challenge Ranked Position(Clone)/Position Value | a range backwards"] = ChallengeBracket + " (met on HUD PlayerBase | ChallengePanel in the day play-through)",
        ["World Map Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Below Top Bar/Body/Content Container/TerritorySeasonsMainPanel(Clone)/Content/Territory Seasons Right Panel(Clone)/Top/Rank Reward Tiers/Rank Reward Tier(Clone)/Rank | a range repeated"] = SeasonTiers + " (met on HUD WorldMap | TerritorySeasonsMainPanel in the realm's ends and the back key's play-throughs)",
        ["City Canvas/Content/Windows/Zorvik Overlay Window(Clone)/Below Top Bar/Body/Content Container/ResearchPanel(Clone)/Content/Research Tree Expanded Container(Clone)/Description Container/Structure Page Contents(Clone)/Page/Research Upgrade Info Window(Clone)/Levels/Current Level | a level of zero"] = UpgradeLevelZero + " (met on HUD PlayerBase | ResearchPanel in the day play-through)",
        ["City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/HasAlliancePanel(Clone)/Pages/Store State/Alliance Store Page(Clone)/Alliance Items Store(Clone)/Category Row/Tabs/Viewport/Content/Tab Buffs and City Canvas/Content/Windows/Zorvik Window(Clone)/Frame/Content/HasAlliancePanel(Clone)/Pages/Store State/Alliance Store Page(Clone)/Alliance Items Store(Clone)/Category Row/Tabs/Viewport/Content/Tab Buffs | reads as another control that does something else"] = AllianceStoreBuffs + " (met on HUD PlayerBase | HasAlliancePanel in the day play-through)",
    };
}
