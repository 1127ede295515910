namespace Zorvikar.App.Tests.ScreenLint;

public sealed partial class ScreenLintTests
{
    // The windows that keep Escape by their design, by window key, with why. An entry Escape closes fails the sweep,
    // so the list only shrinks.
    private static readonly Dictionary<string, string> KeepEscape = new(StringComparer.Ordinal)
    {
        ["ChatExpandedPanel"] = "the walk opens the chat in the window the battle's HUD opens it in, which pauses the battle and is left only by its own buttons, which resume it",
        ["GarrisonPanel"] = "the garrison window takes the back key without a step of its own: only its close button closes it",
        ["TerritorySeasonsMainPanel"] = "the territory season window takes the back key without a step of its own: only its close button closes it",
    };

    private const string InformationPage = "HasAlliancePanel | Frame/Content/HasAlliancePanel(Clone)/Pages/Information State/Alliance Information Page(Clone)/";
    private const string EmblemPage = "AllianceCreateEmblemPanel | Frame/Content/AllianceCreateEmblemPanel(Clone)/Symbol State/Emblem Symbol Page(Clone)/";
    private const string Assignment = "AssignmentOverviewPanel | Frame/Content/AssignmentOverviewPanel(Clone)/";
    private const string Accounts = "AccountsPanel | Below Top Bar/Body/Content Container/AccountsPanel(Clone)/";
    private const string OutsideTheGame = "the publisher's terms of service and privacy policy open in the web browser, outside the game's screen";
    private const string NoCarrierToAssign = "the new player has no carrier on the assignment: an empty slot and the launch wait for one";

    // The controls whose press does nothing by their design, or in the state the walk opens their window in, by window
    // key and the control's names below the window, with why; the README says what a player cannot do there. An entry
    // that holds for one of the walk's players only (what that player has none of) starts with the player's name, and
    // the others' presses of the control are judged. An entry that comes to do something is taken off by hand.
    private static readonly Dictionary<string, string> DeadControls = new(StringComparer.Ordinal)
    {
        [InformationPage + "Button Groups/Left Buttons/Quests Button"] = "the alliance's quests are not built: the button opens nothing",
        [InformationPage + "Message Block/Message Tabs/Motd Tab"] = "the tab of the message of the day the page opens on: a press keeps it",
        [InformationPage + "Message Block/Chat Link/Chat Link Button"] = "the alliance's chat link opens in the web browser, outside the game's screen",
        ["TerritorySeasonsMainPanel | Below Top Bar/Body/Header/Back Button Slot/Back Button"] = "the season window shows a back step that takes the back key and changes nothing: only its close button closes it",
        [EmblemPage + "Emblem Tabs/Symbol Tab"] = "the emblem editor's one page, whose tab it shows: a press keeps it",
        [EmblemPage + "Body/Choices/Symbols/Emblem Choice(Clone)"] = "the first symbol, the one the editor opens on chosen: a press keeps it",
        [Assignment + "Selected Pellans/Slot 1"] = NoCarrierToAssign,
        [Assignment + "Selected Pellans/Slot 2"] = NoCarrierToAssign,
        [Assignment + "Bottom/Launch Button"] = NoCarrierToAssign,
        ["RegionMapPanel | Below Top Bar/Body/Content Container/RegionMapPanel(Clone)/Side/Go Button"] = "Go travels to the region searched for: the walk opens the map with none searched",
        ["MarchPanel | Below Top Bar/Body/Content Container/MarchPanel(Clone)/March State Container(Clone)/Content/Right Container/March Unit Capacity Clear Container(Clone)/Buttons/Clear"] =
            "Clear lets go of the troops chosen for the march: the walk opens it with none chosen",
        ["ExpeditionPausedBattlePanel | Frame/Content/ExpeditionPausedBattlePanel(Clone)/Expedition Paused Battle Sub Panel(Clone)/Buttons/Lower Buttons/Quit Button"] =
            "Quit leaves the battle the window pauses: the walk opens it over the city, with no battle to leave",
        ["SquadSelectPanel | Content Container/SquadSelectPanel(Clone)/Squad Select Sub Panel(Clone)/Loadout Buttons/Carrier Battle Loadout Button(Clone)"] =
            "a loadout button loads a squad saved under it: the new player has saved none",
        [Accounts + "Legal/Terms"] = OutsideTheGame,
        [Accounts + "Legal/Privacy"] = OutsideTheGame,
        [Accounts + "Player/Facts/Id/Copy"] = "Copy puts the player's id on the system clipboard, which the game's screen does not show",
        ["BuildStructurePanel | Frame/Content/BuildStructurePanel(Clone)/Tabs/Economic Tab"] = "the tab of the economic structures the build window opens on: a press keeps it",
        ["AllianceSpoilsPanel | Frame/Content/AllianceSpoilsPanel(Clone)/Content/Column/Counts/Collect All Button"] =
            "with no spoils to collect, as the walk's players have none, Collect All shows its disabled look and takes nothing",
        ["BaseItemsPanel | Content Container/BaseItemsPanel(Clone)/Store State/List Column/Item List Parent/Item List(Clone)/Items/Viewport/Content/Inventory Row(Clone)/Reward(Clone)"] =
            "the picture of the first item selects its row, which the inventory opens on selected: a press keeps it",
        ["BaseItemsPanel | Content Container/BaseItemsPanel(Clone)/Store State/List Column/Item List Parent/Item List(Clone)/Items/Viewport/Content/Inventory Row(Clone)"] =
            "the first item's row selects itself, which the inventory opens on selected: a press keeps it",
        ["AllianceItemsPanel | Frame/Content/AllianceItemsPanel(Clone)/Store State/Alliance Items Store(Clone)/Credits/Info Button"] =
            "the alliance credits' information button has nothing to show: its press is only noted in the log",
        ["DeleteAccountPopupPanel | Frame/Content/DeleteAccountPopupPanel(Clone)/Buttons/Info"] =
            "the delete-account pop-up's information button has nothing to show: its press is only noted in the log",
        ["AllianceLogPanel | Frame/Content/AllianceLogPanel(Clone)/Log List/Content/Log Place(Clone)/Notification Row(Clone)"] =
            "a line of the alliance's log opens nothing: a press only marks an unread line read",
        ["AllianceItemsGiftPanel | Frame/Content/AllianceItemsGiftPanel(Clone)/Trade Search(Clone)/Search Button"] =
            "Search with no name typed lists every member, as the list already does",
        ["SendGiftPanel | Frame/Content/SendGiftPanel(Clone)/Send Gift Buttons(Clone)/Quantity/Decrease Button"] =
            "the gift opens on one of the stack, the fewest it sends: one fewer keeps it",
        ["ItemInteractPanel | Frame/Content/ItemInteractPanel(Clone)/Item Interact Buttons(Clone)/Quantity/Decrease Button"] =
            "the buy pop-up opens on one of the item, the fewest it buys: one fewer keeps it",
        [NewPlayer + " | UseCarrierXpPanel | Frame/Content/UseCarrierXpPanel(Clone)/Experience Items/Content/Item List Action(Clone)/Action Button"] =
            "Level Up pays the carrier's next level in its race's experience: the new player holds none, and the refusal is only noted in the log",
        ["BattlePassPanel | Below Top Bar/Body/Content Container/BattlePassPanel(Clone)/Progress/Buy Tiers Button"] =
            "Buy tiers buys on the points a player has earned in the pass: the walk's players have not joined the running pass",
        ["CarriersPanel | Below Top Bar/Body/Content Container/CarriersPanel(Clone)/List Page/List Node/Races/Pellans Button"] =
            "the pellans' list, the one the carriers window opens on: a press keeps it",
        ["CarriersPanel | Below Top Bar/Body/Content Container/CarriersPanel(Clone)/List Page/List Node/Rows/Carrier List Panel Element(Clone)"] =
            "the first carrier's row, whose details the list opens on beside it: a press keeps them",
        ["ChatExpandedPanel | Frame/Content/ChatExpandedPanel(Clone)/Room Tabs/Chat Room Button(Clone)"] =
            "the tab of the realm's room, the one the chat opens on: a press keeps it",
        ["HeroSkillsTreePanel | Frame/Content/HeroSkillsTreePanel(Clone)/Categories/General"] =
            "the general skills, the tree the window opens on: a press keeps them",
        ["ExpeditionMissionSelectPanel | Frame/Content/ExpeditionMissionSelectPanel(Clone)/Expedition Mission Select Sub Panel(Clone)/Scroll View/Viewport/Background Button"] =
            "a tap on the chapter's empty map closes a mission's pop-up: the walk opens the map with none shown",
        ["MarchLoadoutSaveNamePopUpPanel | Frame/Content/MarchLoadoutSaveNamePopUpPanel(Clone)/Create Formation Header(Clone)/Formation Row/March Load Formation Button(Clone)"] =
            "the tab of the slot the formation is saved into, the one the pop-up shows: a press keeps it",
        ["SquadSelectPanel | Content Container/SquadSelectPanel(Clone)/Squad Select Sub Panel(Clone)/Player Squad Container/Selected Squad Component(Clone)"] =
            "a place of the squad shows the carrier placed there: the walk opens the squad with none placed",
        ["MissingResourcePanel | Frame/Content/MissingResourcePanel(Clone)/Buy/Buy Button"] =
            "Buy pays for what an upgrade, a research or a training lacks: the walk opens the window on none",
        ["TerritoryNodeDebugPanel | Frame/Content/TerritoryNodeDebugPanel(Clone)/Buttons/Demolish Button"] =
            "the territory node's developer window is a developer's tool: its demolish asks for a rank that may build, which the walk's leader is not given",
        ["TerritoryNodeDebugPanel | Frame/Content/TerritoryNodeDebugPanel(Clone)/Teleport/Teleport Button"] =
            "the territory node's developer window is a developer's tool: its teleport sends nothing without the cell typed",
    };

    // The controls whose press acts only in a state that the presses before them in the walk may or may not leave (a
    // queue still running, a level reached): neither found dead nor found doing something fails the sweep.
    private static readonly Dictionary<string, string> DeadInTheWalksState = new(StringComparer.Ordinal)
    {
        ["UnitTrainingPanel | Below Top Bar/Body/Content Container/UnitTrainingPanel(Clone)/Content/Unit Training Container(Clone)/Queues/Unit Training Queue(Clone)/Action Button"] =
            "the queue's button speeds up the training it shows: the new player's queue holds one only while a training the walk started runs",
    };

    /// <summary>An entry of the lists of controls, read: the player it holds for alone (none for every player), the window and the control's names below it.</summary>
    internal sealed record ListedControl(string Key, string? Player, string Window, string Names);

    /// <summary>Whether a control the player's walk found dead is on a list, for every player or for that player.</summary>
    private static bool ListedDead(string key, string player) =>
        ListedControls().Any(entry => (entry.Player == null || entry.Player == player) && entry.Window + " | " + entry.Names == key);

    private static IEnumerable<ListedControl> ListedControls() =>
        DeadControls.Keys.Concat(DeadInTheWalksState.Keys).Concat(NotYetLookedAt).Select(ReadListed);

    internal static ListedControl ReadListed(string key)
    {
        string? player = PressPlayers.FirstOrDefault(name => key.StartsWith(name + " | ", StringComparison.Ordinal));
        string rest = player == null ? key : key[(player.Length + 3)..];
        int cut = rest.IndexOf(" | ", StringComparison.Ordinal);
        return cut < 0 ? new(key, player, rest, string.Empty) : new(key, player, rest[..cut], rest[(cut + 3)..]);
    }

    // An entry naming the new player, who holds no experience, leaves the veterans' Level Up to be judged.
    [Theory]
    [InlineData(NewPlayer, true)]
    [InlineData(Veteran, false)]
    [InlineData(VeteranInAlliance, false)]
    public void AControlListedForOnePlayerIsJudgedForTheOthers(string player, bool listed) =>
        Assert.Equal(listed, ListedDead("UseCarrierXpPanel | Frame/Content/UseCarrierXpPanel(Clone)/Experience Items/Content/Item List Action(Clone)/Action Button", player));

    // An entry for the player alone is stale once the player's walk presses its window but no longer finds its control:
    // one the part passed over, for another part of the window's controls to press, is found.
    [Theory]
    [InlineData(NewPlayer + " | W | Gone", true)]
    [InlineData(NewPlayer + " | W | Dead", false)]
    [InlineData(NewPlayer + " | W | Live", false)]
    [InlineData(NewPlayer + " | W | Another part's", false)]
    [InlineData(Veteran + " | W | Gone", false)]
    [InlineData(NewPlayer + " | Unpressed | Gone", false)]
    [InlineData("W | Gone", false)]
    public void AnEntryForThePlayerIsStaleWhereItsWindowIsPressedWithoutItsControl(string entry, bool stale)
    {
        var found = new Sweeps(NewPlayer);
        found.DeadControls.Add("W | Dead");
        found.LiveControls.Add("W | Live");
        found.PassedOver.Add("W | Another part's");

        Assert.Equal(stale ? [entry] : [], StaleForThePlayer(found, [ReadListed(entry)]));
    }

    // What the walk cannot tell stale by pressing: an entry naming a window the walk does not press over the city, or
    // naming a player for a control listed for every player too.
    [Fact]
    public void EachListedControlNamesAWindowTheWalkPressesAndAPlayerOnlyWhereNotListedForAll()
    {
        var bare = ListedControls().Where(entry => entry.Player == null).Select(entry => entry.Window + " | " + entry.Names).ToHashSet(StringComparer.Ordinal);
        var faults = ListedControls()
            .Where(entry => entry.Names.Length == 0 || !WindowKeys.Contains(entry.Window) || OpenedInTheirScene.Contains(entry.Window)
                || (entry.Player != null && bare.Contains(entry.Window + " | " + entry.Names)))
            .Select(entry => entry.Key).ToList();

        Assert.True(faults.Count == 0, "Listed controls the walk never judges:\n" + string.Join("\n", faults));
    }
}
