/*
 * Pairs the labels of the world map, march, rally, campaign and battle windows with the value each
 * ought to show. WorldSources lists entries of a window key, a label path, a sentence naming where
 * the value comes from, and a function that takes the figure f and the server copy s. That
 * function usually asks f.Row for the component behind the label, takes from it which mission,
 * item, march or rally is shown, and looks the value up in the server copy or its data set. It
 * yields null where that component or record is missing, and ExpectedFigure.From with a sentence
 * where no second source exists. FormationSources supplies one set of entries under two window
 * keys.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Alliance.Rallies;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Assignments;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap.Teleport;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Items;

namespace Zorvikar.App.Tests.ScreenLint;

public static partial class WindowAgreement
{
    /// <summary>
    /// Entries under this key take only the chapter's subtype from the client's row, and give null
    /// when the row has no chapter. The place and both star counts are then worked out by helpers
    /// from the server copy, so a number the client counted wrongly isn't used to confirm itself.
    /// Keep it that way when adding an entry: identity from the row, value from s.
    /// </summary>
    private const string Chapters = "ExpeditionChapterSelectPanel";
    /// <summary>
    /// Figures here start either from a mission's button on the map or, through Popup, from the
    /// pop-up of the mission chosen. Indexes count from zero and are shown plus one, so
    /// chapterVisualIndex 1 with missionIndex 4 must read 2-5. The pop-up's button changes meaning
    /// at the daily limit: with a limit of 3, two runs today expect the stamina price from
    /// MissionCost, and three runs expect ResetPrice instead. That entry needs both the data set's
    /// mission and the server's record of it, while the title needs only the former.
    /// </summary>
    private const string ChapterMap = "ExpeditionMissionSelectPanel";
    /// <summary>
    /// The recall that uses an item, apart from the free one, which has its own key. Both figures
    /// take the subtype of the panel's item and leave the rest to the helpers: Owned for the
    /// quantity and Price, in the currency Premium gives, for the button. With no panel or no item
    /// the subtype handed over is null, so Owned and Price have to keep accepting null.
    /// </summary>
    private const string Recall = "MarchRecallPanel";
    /// <summary>
    /// Entries for this key stand in two places of the list: the item rows beside the capacity
    /// boosts, and the header's countdown after the rallies. The countdown finds the server's march
    /// by the id of the panel's march and expects stage_complete_ts less the server's clock, held
    /// at zero. A stage that ended at 1000 with the clock at 1030 therefore expects 0, not -30.
    /// </summary>
    private const string SpeedBoost = "MarchBoostSpeedPanel";
    /// <summary>
    /// Two labels of the header share the path ending in Message, so the path alone can't tell them
    /// apart; the entry compares the figure's label by reference with boostedMarchLimitText. The
    /// boosted label adds the chosen item's share, so a capacity of 2000 with a share of 10 expects
    /// 2200, and gives null while no share can be read. The other label expects the plain 2000. The
    /// confirm button expects the quantity held while that is above zero, and the price otherwise.
    /// </summary>
    private const string CapacityBoost = "MarchBoostPanel";
    /// <summary>
    /// The quantity label carries two numbers, what the server holds and the one item a move takes,
    /// so 3 held expects 3 and 1. The target's coordinates are the player's own aim and go through
    /// ExpectedFigure.From. Their sentence is written out in the entry, as it speaks of a move
    /// where AimedAt speaks of a march.
    /// </summary>
    private const string Teleport = "TeleportPanel";
    /// <summary>
    /// The timer doesn't depend on a row: it reads shield_until_ts of the home city on the server,
    /// gives null when the city or that value is missing, and expects 0 once the end has passed.
    /// The item rows are priced for the number picked, raised to one at least, so a row whose
    /// actionQuantity is still 0 is expected to show the price of a single shield.
    /// </summary>
    private const string Shield = "AddShieldTimePanel";
    /// <summary>
    /// The item is found through the panel's itemMold and its lower-case subtype, unlike the
    /// neighbouring windows, which read item and Subtype. The quantity label expects a pair, the
    /// number held and the one a refresh takes: 4 held gives 4 and 1. The price is asked for a
    /// single item, with no count passed to Price.
    /// </summary>
    private const string Refresh = "AssignmentRefreshPanel";
    /// <summary>
    /// A rally may still gather at its leader's alliance hall or already march, and its figures
    /// then live in different records. ShownRally turns either into one shape with the leader's
    /// home, end, target and Holder, so the entries needn't ask which state it is in. Joined counts
    /// over the Holder and is handed the server copy only for power, which needs the data set. The
    /// header's limit is read as a double and cut to a whole number, 0 where the data set has none,
    /// so 5.9 would expect 5.
    /// </summary>
    private const string Rallies = "AllianceRallyPanel";
    /// <summary>
    /// Unlike the rally list, these totals go straight to RallyHall and not through ShownRally, so
    /// they cover a rally only while its hall is found on the server; otherwise all three give
    /// null. Members, units and power come from the same Joined result type. Power alone passes the
    /// server copy along, since the troops have to be weighed by the data set.
    /// </summary>
    private const string RallyContents = "RallyContentsPanel";
    /// <summary>
    /// BriefedMission names the mission for the header, price, enemies and rewards. Enemies at
    /// levels 4, 9 and 7 recommend 9; a mission without enemies goes through DefaultIfEmpty, which
    /// keeps Max from throwing, and ends at 1. An enemy icon may show whichever level the data set
    /// holds for its kind: with levels 3 and 5, an icon at 5 expects 5, while one at 8 expects the
    /// first, 3, and so disagrees. A kind the waves lack is expected not to be shown.
    /// </summary>
    private const string Briefing = "ExpeditionMissionInformationPanel";
    /// <summary>
    /// The badge's number comes from the client itself, so the check lies in its range: it is
    /// accepted from 1 up to the number of waves in the data set's mission. With three waves, a
    /// badge of 3 expects 3 and a badge of 4 expects no figure at all. A missing mission document
    /// or waves list counts as zero waves, which rules out each badge.
    /// </summary>
    private const string Paused = "ExpeditionPausedBattlePanel";
    /// <summary>
    /// The panel is reached through the ContentWindow that hosts it, and null is given only when
    /// the content is some other panel or there is none. Zero has two causes that must stay apart
    /// from null: no assignment chosen yet, and a mission document without carriers_required. In
    /// both cases the label is still expected to show 0.
    /// </summary>
    private const string Assignment = "AssignmentOverviewPanel";
    /// <summary>
    /// The same stat component serves several figures, so its LabelState picks the formula and
    /// other states give null. The player's picks come from the panel, but their worth comes from
    /// the data set: 100 troops of power 3 with 50 of power 10 expect 800. On the target's side the
    /// state chooses between the power standing on the cell, the stock left there and, only when
    /// the rally's hall is found, its gathering's end held at zero. A rally's hall can lower the
    /// room shown beside the troops picked.
    /// </summary>
    private const string March = "MarchPanel";
    /// <summary>
    /// Both labels of this window, the march and the home, answer with the Recalled sentence and
    /// look nothing up, so neither is held against a server value. It shares no entries with the
    /// recall that costs an item, and a change to one window's paths leaves the other alone.
    /// </summary>
    private const string FreeRecall = "FreeMarchRecallPanel";
    /// <summary>
    /// Stands twice in each of the two free recall entries: once as the description of the source,
    /// and once as the text given to ExpectedFigure.From, which carries a sentence instead of a
    /// number. Holding it in one constant keeps the two from drifting apart. It should stay a
    /// phrase that answers where the figure comes from.
    /// </summary>
    private const string Recalled = "the march the window calls back, as the window was opened for it: its target's cell, and its way home by the march rule the client times its marches by";
    /// <summary>
    /// Covers only the input field of a troop row. The picks aren't lost to the check, though:
    /// Picking reads them from the panel for the troop total, the power and the load, where they
    /// are weighed by the data set. A wrong sum is therefore caught even though the typed number
    /// itself has nothing to be compared with.
    /// </summary>
    private const string PickedRowTroops = "the troops of the row the player picks, none until the player moves them, which no one else holds";
    /// <summary>
    /// Shared by the march's header and by the cell label of the move into another realm. The cell
    /// has no second source, but what depends on it has: the march's destination leads to the
    /// power, the stock and the scout's travel time there, and the realm move's coordinates lead to
    /// the zone whose levels are expected.
    /// </summary>
    private const string AimedAt = "the cell the player aims the march at, which no one else holds";
    /// <summary>
    /// A player without a realm record is handled figure by figure: both name labels give null,
    /// while the age still expects 0. The age is held at zero too when the record's start lies
    /// after the server's clock. The coordinates hint names the first and last cell, so a size of
    /// 1200 expects 0 and 1199. The season message is expected only while RunningSeasonEnd finds an
    /// end, from which the server's clock is taken.
    /// </summary>
    private const string RegionMap = "RegionMapPanel";
    /// <summary>
    /// Passed to FormationSources, whose entries are spread into the list under this key and again
    /// under NameLoadout. A label path added or changed there takes effect for both windows, so it
    /// has to hold in both. An entry meant for this window alone belongs in WorldSources, next to
    /// the spread.
    /// </summary>
    private const string SaveLoadout = "MarchLoadoutSavePopUpPanel";
    /// <summary>
    /// Under this key and the one before it, the LabelState decides what the march's units are
    /// summed by: plain quantity for capacity, times UnitLoad for gathering, times UnitPower for
    /// power. For 200 troops of load 5 and 100 of load 8, capacity expects 300 and gathering 1800.
    /// The comparing label beside it is expected only in the capacity state, where it shows the
    /// march capacity from the server copy.
    /// </summary>
    private const string NameLoadout = "MarchLoadoutSaveNamePopUpPanel";
    /// <summary>
    /// A fragment, not a full sentence: the entries join it after "the formation's name in " and
    /// "the formation's slot in ", so it must stay a lower-case phrase without a full stop. Names
    /// and slots rest on that file alone. The power of a saved formation doesn't: its units come
    /// from the client's loadout, but each is weighed by UnitPower and summed, which gives a real
    /// number to compare.
    /// </summary>
    private const string LoadoutFile = "the client's own file of saved formations, which the server never sees";
    /// <summary>
    /// The price entry matches only when MissionCost holds exactly one number, which it multiplies
    /// by the runs picked, one at least: 6 stamina with 5 runs expects 30, and with a quantity
    /// still at 0 expects 6. The title joins the names of chapter and mission with a dash between
    /// spaces. Where a document writes no name, its subtype is passed to the language lookup
    /// instead.
    /// </summary>
    private const string AutoWin = "AutoWinPopupPanel";
    /// <summary>
    /// Holds both assignment rows and trial rows. A trial that is done or claimed expects its full
    /// goal whatever progress the server still records: with a goal of 50, a finished trial expects
    /// 50 and 50, while one under way at 20 expects 20 and 50. The trial's label puts the goal into
    /// the {0} of its served name, with invariant formatting so that the tester's culture can't
    /// change the digits. Lengths and carrier counts missing from the data set are read as 0.
    /// </summary>
    private const string Missions = "MissionPanel";
    /// <summary>
    /// The header sets the player's picks, counted by PickedCount over the panel's cards, against
    /// carriers_required from the data set: two picked of three asked expects 2 and 3. For the
    /// levels only the id of the assigned carrier is taken from the client, and CarrierLevel looks
    /// the level up on the server. A level shown by a stale client model would thus disagree.
    /// </summary>
    private const string MissionCarriers = "MissionCarriersPanel";
    /// <summary>
    /// Has a single figure, the level on a carrier's icon. The icon gives the id of its model and
    /// CarrierLevel finds the level on the server; an icon without a model passes null as the id,
    /// which CarrierLevel has to go on accepting.
    /// </summary>
    private const string Squad = "SquadSelectPanel";
    /// <summary>
    /// Follows the same route as the squad's icons, from a carrier's id to the server's level, but
    /// the row is the shared CarrierIconElement widget, whose carrier is reached through Model. The
    /// level the widget holds isn't consulted, so the comparison stays between the label and the
    /// server.
    /// </summary>
    private const string MarchCarriers = "MarchCarrierSelectPanel";
    /// <summary>
    /// Explains the quantity field of the auto-complete window. The picked number itself isn't
    /// compared, but it feeds the accept button's price through currentQuantity, where it is raised
    /// to one at least. That matches the "one until the player moves it" in this text, so the two
    /// should change together.
    /// </summary>
    private const string PickedRuns = "the number of runs the player picks, one until the player moves it, which no one else holds";
    /// <summary>
    /// All figures here start from TroopsOut, and give null together when it finds no units. The
    /// share is computed in decimal and rounded half to even: 1 troop of 8 is 12.5 and expects 12,
    /// while 3 of 8 is 37.5 and expects 38. Its entry also asks for a Count above zero, because an
    /// empty list would make the total 0 and a decimal division by zero throws. The plain sums need
    /// no such guard and expect 0 for an empty list.
    /// </summary>
    private const string TroopInfo = "MarchTroopInfoPanel";
    /// <summary>
    /// The rule's text is looked up under a key built from the client's own InfoTextKey, so the
    /// entry follows when that constant changes. A realm's name is found by the row's UniqueId
    /// through RealmName and is expected as a whole reading. The realm move and the return home
    /// differ in this: they compare only the figures within the name.
    /// </summary>
    private const string Realms = "RealmViewPanel";
    /// <summary>
    /// The realm's name is cut down to its figures, so a name such as "Realm 12" expects just 12,
    /// and a RealmName result without Words gives null. The recommended level depends on two things
    /// the panel shows or holds: the target realm's id and the text of the coordinates label, which
    /// ZoneOf uses to find the zone. The coordinates themselves are answered with AimedAt.
    /// </summary>
    private const string Relocate = "RealmRelocatePanel";
    /// <summary>
    /// Two timers are told apart by their paths: the one inside the container counts to the
    /// player's own invasion_return_ts, held at zero, and the other to the end InvasionEnd finds.
    /// When no such end exists the second is expected not to be shown, which is stricter than null.
    /// The wait is turned from seconds into hours in decimal, so 9000 seconds become 2.5, and is
    /// written with invariant culture so that the point isn't turned into a comma before the
    /// figures are read.
    /// </summary>
    private const string ReturnHome = "TeleportReturnHomeRealmVsRealm";
    /// <summary>
    /// ViewedMission finds the mission from the server copy without the figure, while ViewedDrop
    /// also needs the figure to tell which block of the list it stands in. The data set writes a
    /// chance as a fraction, so 0.25 expects 25. The cast to decimal comes before the
    /// multiplication on purpose: 0.07 then gives exactly 7, where the same product in double comes
    /// out slightly above it.
    /// </summary>
    private const string Chances = "RewardChanceInformationPanel";
    /// <summary>
    /// Fighter resolves the label to a combatant of either side, and both the level and the
    /// attribute entries give null when it finds none. CarrierAttribute then works from that
    /// fighter with armour switched off, so the attribute list is expected without it. The wave
    /// header and the health bars bypass Fighter and answer with RunningBattle.
    /// </summary>
    private const string Overview = "ExpeditionTacticalOverviewPanel";
    /// <summary>
    /// Serves the overview's wave header and its health values, as both the description and the
    /// text for ExpectedFigure.From. It fits only state that exists while the battle runs. A
    /// fighter's level and attributes can be derived from the server copy, so they have entries
    /// that compute a value and shouldn't be given this text.
    /// </summary>
    private const string RunningBattle = "the running battle, which the device simulates and the server holds nothing of until it ends";
    /// <summary>
    /// Explains the quantity field of a shield row. As with the runs of an auto-complete, the pick
    /// is checked through its effect: the row's button must show the price for that many, so 3
    /// picked is priced for 3 and 0 is priced for 1.
    /// </summary>
    private const string PickedShields = "the number of shields the player picks, one until the player moves it, which no one else holds";

    // Where the figures of the world map's windows, marches, campaigns and battles come from.
    private static IReadOnlyList<FigureSource> WorldSources =>
    [
        // The campaign's chapters: each chapter's place, the stars the server holds its missions won with, and the
        // stars its missions can give, three each.
        new(Chapters, "Column/Chapter Title", "the chapter's place among the server's chapters of its race, tutorial and hard modes left out",
            (f, s) => f.Row<ExpeditionChapterOverviewListComponent>()?.chapter?.Subtype is { } chapter ? ChapterPlace(s, chapter) : null),
        new(Chapters, "Stars/Earned Stars Text", "the stars the server holds the chapter's missions won with",
            (f, s) => f.Row<ExpeditionChapterOverviewListComponent>()?.chapter?.Subtype is { } chapter ? EarnedStars(s, chapter) : null),
        new(Chapters, "Stars/Total Stars Text", "three stars for each mission of the data set's chapter",
            (f, s) => f.Row<ExpeditionChapterOverviewListComponent>()?.chapter?.Subtype is { } chapter ? PossibleStars(s, chapter) : null),

        // A chapter's map: each mission's runs today against the server's daily limit, and the mission chosen: its
        // place, its runs today, its price in stamina and what it drops.
        new(ChapterMap, "Daily Limit", "the mission's runs in the server's day against the server's daily limit",
            (f, s) => f.Row<ExpeditionMissionSelectButton>() is { } button && button.GetChapter()?.Subtype is { } chapter
                && ServerMission(s, chapter, button.GetMissionIndex()) is { } mission
                ? ExpectedFigure.Of(RunsToday(s, mission), DailyLimit(s)) : null),
        new(ChapterMap, "Mission Number", "the chapter's and the mission's places, as the mission's pop-up titles it",
            (f, s) => f.Row<ExpeditionMissionSelectButton>() is { } button && button.GetChapter()?.Subtype is { } chapter
                && ServerMission(s, chapter, button.GetMissionIndex()) is not null
                && button.SceneObject.GetComponentInParent<ExpeditionMissionSelectSubPanel>() is { } map
                ? ExpectedFigure.Reading((map.chapterVisualIndex + 1) + "-" + (button.GetMissionIndex() + 1)) : null),
        new(ChapterMap, "Header/Mission Title", "the chapter's and the mission's places, and the served language file's name of the data set's mission",
            (f, s) => Popup(f) is { chapter.Subtype: { } chapter } popup && MissionSubtype(s, chapter, popup.missionIndex) is { } mission
                ? ExpectedFigure.Reading((popup.chapterVisualIndex + 1) + "-" + (popup.missionIndex + 1) + " " + ServerCopy.Text(MissionDocument(s, mission)?["name"]?.GetValue<string>() ?? mission))
                : null),
        new(ChapterMap, "Column/Daily Count", "the mission's runs in the server's day, the server's daily limit and what it leaves, or, at the limit, the time to the server's midnight",
            (f, s) => Popup(f) is { chapter.Subtype: { } chapter } popup && ServerMission(s, chapter, popup.missionIndex) is { } mission
                ? DailyCount(s, mission, f) : null),
        new(ChapterMap, "Mission Button/Costs Label/Button Costs", "the data set's stamina price of a run of the mission, or, at the limit, the server's premium price of its reset by its resets of the day",
            (f, s) => Popup(f) is { chapter.Subtype: { } chapter } popup && MissionSubtype(s, chapter, popup.missionIndex) is { } mission
                && ServerMission(s, chapter, popup.missionIndex) is { } held
                ? (RunsToday(s, held) >= DailyLimit(s) ? ExpectedFigure.Of(ResetPrice(s, held)) : MissionCost(s, mission)) : null),
        new(ChapterMap, "Reward Transform/Reward(Clone)/Quantity Plate/Quantity", "a quantity of the tile's kind that one of the data set's drops of the mission gives",
            (f, s) => Popup(f) is { chapter.Subtype: { } chapter } popup && MissionSubtype(s, chapter, popup.missionIndex) is { } mission ? Drop(s, mission, f) : null),
        new(ChapterMap, "View All Rewards Component/Reward(Clone)/Quantity Plate/Quantity", "a quantity of the tile's kind that one of the data set's drops of the mission gives",
            (f, s) => Popup(f) is { chapter.Subtype: { } chapter } popup && MissionSubtype(s, chapter, popup.missionIndex) is { } mission ? Drop(s, mission, f) : null),

        // A mission's briefing: its name, its price in stamina, the level it is recommended at, its enemies wave by
        // wave and what it can give, as the data set's mission holds them.
        new(Briefing, "Frame/Header/Header Text", "the served language file's name of the data set's mission",
            (f, s) => BriefedMission(s, f) is { } mission ? ExpectedFigure.Reading(ServerCopy.Text(MissionDocument(s, mission)?["name"]?.GetValue<string>() ?? mission)) : null),
        new(Briefing, "Costs Label/Button Costs", "the data set's stamina price of a run of the mission",
            (f, s) => BriefedMission(s, f) is { } mission ? MissionCost(s, mission) : null),
        new(Briefing, "Row/Recommended Level", "the highest level of the data set's enemies of the mission, one at least",
            (f, s) => BriefedMission(s, f) is { } mission ? ExpectedFigure.Of(Math.Max(1, Enemies(s, mission).Select(enemy => enemy.Level).DefaultIfEmpty(0).Max())) : null),
        new(Briefing, "Carrier Element Quantity Footer(Clone)/Face/Level Container/Level Text", "the level of the data set's enemy of the icon's kind in the mission's waves",
            (f, s) => BriefedMission(s, f) is { } mission && f.Row<Zorvikar.Client.Ui.Widgets.Carriers.CarrierElementQuantityFooter>() is { CarrierSubtype: { } kind } icon
                ? (Enemies(s, mission).Where(enemy => enemy.Subtype == kind).Select(enemy => enemy.Level).ToList() is { Count: > 0 } levels
                    ? ExpectedFigure.Of(levels.Contains(icon.CarrierLevel) ? icon.CarrierLevel : levels[0])
                    : ExpectedFigure.NotShown("the data set's mission has no enemy " + kind))
                : null),
        new(Briefing, "Carrier Element Quantity Footer(Clone)/Icon Footer Components/Quantity Container/Footer Text", "how many of the data set's enemies of the icon's kind and level the mission's waves hold",
            (f, s) => BriefedMission(s, f) is { } mission && f.Row<Zorvikar.Client.Ui.Widgets.Carriers.CarrierElementQuantityFooter>() is { CarrierSubtype: { } kind } icon
                ? ExpectedFigure.Of(Enemies(s, mission).Count(enemy => enemy.Subtype == kind && enemy.Level == icon.CarrierLevel)) : null),
        new(Briefing, "Squad Row/Roster Select Carrier Icon(Clone)/Populated/Level Text", "the server's level of the squad's carrier the icon shows",
            (f, s) => CarrierLevel(s, f.Row<Zorvikar.Client.Features.Campaign.Squads.RosterSelectCarrierIconComponent>()?.model?.Id)),
        new(Briefing, "Potential Reward Component(Clone)/Column/Reward(Clone)/Quantity Plate/Quantity", "a quantity of the tile's kind that the data set's first-time reward or one of its drops of the mission gives",
            (f, s) => BriefedMission(s, f) is { } mission ? Drop(s, mission, f, firstTime: true) : null),

        // A battle paused: a badge for each of the data set's waves of the mission, numbered from one.
        new(Paused, "Wave Standard Component(Clone)/Wave Text", "the badge's wave among the data set's waves of the mission, counted from one",
            (f, s) => f.Row<Zorvikar.Client.Features.Battle.Hud.ExpeditionPausedBattlePanel>()?.currentMission?.Subtype is { } mission
                && f.Row<Zorvikar.Client.Features.Battle.Hud.WaveStandardComponent>() is { } badge
                ? (badge.waveNumber >= 1 && badge.waveNumber <= (MissionDocument(s, mission)?["waves"]?.AsArray().Count ?? 0)
                    ? ExpectedFigure.Of(badge.waveNumber) : ExpectedFigure.NotShown("the data set's mission has no wave " + badge.waveNumber))
                : null),

        // An assignment staffed: the carriers the data set's assignment asks, none before one is chosen.
        new(Assignment, "Header/Header Text", "the carriers the data set's document of the window's assignment asks, none before one is chosen",
            (f, s) => f.Row<ContentWindow>()?.ContentPanel is Zorvikar.Client.Features.Campaign.Assignments.AssignmentOverviewPanel panel
                ? ExpectedFigure.Of(panel.assignment?.mission?.Subtype is { } mission ? s.World.Definitions.GetLong("mission", mission, "carriers_required") ?? 0 : 0)
                : null),

        // A won mission's auto-complete: its names, and its stamina price for as many runs as the player picks.
        new(AutoWin, "AutoWinPopupPanel(Clone)/Title", "the served language file's names of the data set's chapter and mission",
            (f, s) => f.Row<Zorvikar.Client.Features.Battle.AutoWin.AutoWinPopupPanel>() is { chapter.Subtype: { } chapter } popup && MissionSubtype(s, chapter, popup.missionIndex) is { } mission
                ? ExpectedFigure.Reading(ServerCopy.Text(Document(s, "battle_chapter", chapter)?["name"]?.GetValue<string>() ?? chapter) + " - "
                    + ServerCopy.Text(MissionDocument(s, mission)?["name"]?.GetValue<string>() ?? mission))
                : null),
        new(AutoWin, "Quantity/Input Field", PickedRuns, (f, s) => ExpectedFigure.From(PickedRuns)),
        new(AutoWin, "Accept Row/Accept Button/Text", "the data set's stamina price of a run of the mission, once for each run picked",
            (f, s) => f.Row<Zorvikar.Client.Features.Battle.AutoWin.AutoWinPopupPanel>() is { chapter.Subtype: { } chapter } popup && MissionSubtype(s, chapter, popup.missionIndex) is { } mission
                && MissionCost(s, mission) is { Numbers: [var each] } ? ExpectedFigure.Of(each * Math.Max(1, popup.currentQuantity)) : null),

        // The assignments: each offered one's length and the carriers it asks, as the data set's document holds
        // them, and the carriers the server holds with their levels.
        new(Missions, "Mission Row(Clone)/Line/Controls/Duration", "the data set's length of the row's assignment",
            (f, s) => f.Row<Zorvikar.Client.Features.Campaign.Missions.MissionComponentBase>()?.Mission?.Subtype is { } mission
                ? ExpectedFigure.CountingDown(s.World.Definitions.GetLong("mission", mission, "duration") ?? 0) : null),
        new(Missions, "Mission Row(Clone)/Line/Controls/Required Carriers", "the data set's carriers the row's assignment asks, and their level",
            (f, s) => f.Row<Zorvikar.Client.Features.Campaign.Missions.MissionComponentBase>()?.Mission?.Subtype is { } mission
                ? ExpectedFigure.Of(s.World.Definitions.GetLong("mission", mission, "carriers_required") ?? 0, s.World.Definitions.GetLong("mission", mission, "carrier_level") ?? 0)
                : null),
        new(Missions, "Trial Row(Clone)/Texts/Label", "the data set's progress the row's trial asks, which its served name writes",
            (f, s) => f.Row<Zorvikar.Client.Features.Campaign.Objectives.TrialComponent>()?.currentTrial?.Subtype is { } trial
                ? ExpectedFigure.Of(FiguresOf(ServerCopy.Text(s.World.Definitions.GetString("trial", trial, "name") ?? trial).Replace("{0}", TrialGoal(s, trial).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)))
                : null),
        new(Missions, "Trial Row(Clone)/Texts/Progress Quantity", "the progress of the row's trial on the server, all of it once done or claimed, against the data set's goal",
            (f, s) => f.Row<Zorvikar.Client.Features.Campaign.Objectives.TrialComponent>()?.currentTrial?.Subtype is { } trial && ServerTrial(s, trial) is { } held
                ? ExpectedFigure.Of(TrialDone(held, TrialGoal(s, trial)) ? TrialGoal(s, trial) : ServerCopy.Number(held["progress"]), TrialGoal(s, trial))
                : null),
        new(Missions, "Trial Row(Clone)/Rewards/Reward(Clone)/Quantity Plate/Quantity", "the server's reward of the row's trial, of the tile's kind",
            (f, s) => f.Row<Zorvikar.Client.Features.Campaign.Objectives.TrialComponent>()?.currentTrial?.Subtype is { } trial && ServerTrial(s, trial)?["reward"] is JsonObject reward
                && f.Row<ItemQuantityComponent>()?.GetRewardable()?.GetDocumentSubtype() is { } kind
                ? Rewarded(reward, kind) : null),
        new(MissionCarriers, "MissionCarriersPanel(Clone)/Required Carriers", "the carriers the player has picked, against the data set's carriers the assignment asks",
            (f, s) => f.Row<Zorvikar.Client.Features.Campaign.Missions.MissionCarriersPanel>() is { mission.Subtype: { } mission } panel
                ? ExpectedFigure.Of(PickedCount<Zorvikar.Client.Features.Campaign.Missions.MissionCarrierCard>(panel), s.World.Definitions.GetLong("mission", mission, "carriers_required") ?? 0)
                : null),
        new(MissionCarriers, "Mission Carrier Card(Clone)/Level", "the server's level of the card's carrier",
            (f, s) => CarrierLevel(s, f.Row<Zorvikar.Client.Features.Campaign.Missions.MissionCarrierElement>()?.assignedCarrier?.Id)),
        new(MissionCarriers, "Mission Carrier Element(Clone)/Level", "the server's level of the row's carrier",
            (f, s) => CarrierLevel(s, f.Row<Zorvikar.Client.Features.Campaign.Missions.MissionCarrierElement>()?.assignedCarrier?.Id)),
        new(Squad, "Squad Select Carrier Icon(Clone)/Level Text", "the server's level of the icon's carrier",
            (f, s) => CarrierLevel(s, f.Row<Zorvikar.Client.Features.Campaign.Squads.SquadSelectCarrierIcon>()?.model?.Id)),
        new(MarchCarriers, "Carrier List Info Element(Clone)/Level Container/Level Text", "the server's level of the row's carrier",
            (f, s) => CarrierLevel(s, f.Row<Zorvikar.Client.Ui.Widgets.Carriers.CarrierIconElement>()?.Model?.Id)),

        // A march set up: the troops the server holds at home for each row, the march's capacity and, for a rally
        // joined, what its hall leaves of it, and the power and load of what the player picks, by the data set.
        new(March, "March Troop Component(Clone)/Selection/Troop Available", "the server's troops of the row's kind the player holds at home",
            (f, s) => f.Row<MarchTroopComponent>()?.Unit?.Subtype is { } unit ? ExpectedFigure.Of(AtHome(s, unit)) : null),
        new(March, "March Troop Component(Clone)/Troop Input Field/Text Area/Text", PickedRowTroops, (f, s) => ExpectedFigure.From(PickedRowTroops)),
        new(March, "Caption Row/Count Capacity", "the troops the player picks, against the data set's march unit capacity, cut to what the server's rally hall leaves of a rally's",
            (f, s) => f.Row<MarchPanel>() is { } panel ? ExpectedFigure.Of(Picking(panel).Sum(pick => pick.Count), MarchRoom(s, panel)) : null),
        new(March, "Rally Capacity/Rally Capacity Text", "the rally capacity of the server's alliance hall of the rally joined",
            (f, s) => RallyHall(s, f.Row<MarchPanel>()?.SetUpMarch?.GetTargetRally()) is { } hall ? ExpectedFigure.Of(ServerCopy.Number(hall["rally_capacity"])) : null),
        new(March, "March Confirm Shared Stats(Clone)/March Stat Component(Clone)/Label", "the data set's power or load of the troops the player picks",
            (f, s) => f.Row<MarchPanel>() is { } panel && f.Row<MarchStatComponent>() is { } stat
                ? stat.LabelState switch
                {
                    MarchLabelState.Power => ExpectedFigure.Of(Picking(panel).Sum(pick => pick.Count * UnitPower(s, pick.Unit))),
                    MarchLabelState.Gathering => ExpectedFigure.Of(Picking(panel).Sum(pick => pick.Count * UnitLoad(s, pick.Unit))),
                    _ => null,
                }
                : null),
        new(March, "March Stat Component(Clone)/Target Compare/Target Label", "the power of the troops of the location standing on the server's cell aimed at, none on a cell without one; for a gather, the stock of what it yields left there on the server; for a rally joined, its gathering's end on the server's hall",
            (f, s) => f.Row<MarchPanel>()?.SetUpMarch is { } staged && f.Row<MarchStatComponent>() is { } stat
                ? stat.LabelState switch
                {
                    MarchLabelState.Power => ExpectedFigure.Of(LocationPower(s, staged.destination.x, staged.destination.y)),
                    MarchLabelState.Gathering => LocationStock(s, staged.destination.x, staged.destination.y),
                    MarchLabelState.Time when RallyHall(s, staged.GetTargetRally()) is { } hall
                        => ExpectedFigure.CountingDown(Math.Max(0, ServerCopy.Number(hall["rally_start_ts"]) - s.Now)),
                    _ => null,
                }
                : null),
        new(March, "Scout Information(Clone)/March Stat Component(Clone)/Label", "a scout's travel time from the home city to the cell aimed at, by the server's scout speed and march speed",
            (f, s) => f.Row<MarchPanel>()?.SetUpMarch is { } staged && Home(s) is { } home
                ? ExpectedFigure.CountingDown(ScoutTravelSeconds(s, home, staged.destination.x, staged.destination.y)) : null),
        new(March, "Header/Header Text", AimedAt, (f, s) => ExpectedFigure.From(AimedAt)),
        new(FreeRecall, "FreeMarchRecallPanel(Clone)/March", Recalled, (f, s) => ExpectedFigure.From(Recalled)),
        new(FreeRecall, "FreeMarchRecallPanel(Clone)/Home", Recalled, (f, s) => ExpectedFigure.From(Recalled)),

        // The region map: the player's realm as the server's record of it holds it (none for a player in none): the
        // figures of its served name, its age in days, its age's stage, and the end of its running territory season.
        new(RegionMap, "Header/Header Text", "the figures of the served language file's name of the server's realm record",
            (f, s) => RealmRecord(s) is { } realm ? ExpectedFigure.Of(FiguresOf(ServerCopy.Text((string?)realm["name"] ?? string.Empty))) : null),
        new(RegionMap, "Side/Region Name", "the figures of the served language file's name of the server's realm record",
            (f, s) => RealmRecord(s) is { } realm ? ExpectedFigure.Of(FiguresOf(ServerCopy.Text((string?)realm["name"] ?? string.Empty))) : null),
        new(RegionMap, "Side/Age/Age Text", "the whole days since the server's realm record began, against the server's clock; none without one",
            (f, s) => ExpectedFigure.Of(RealmRecord(s) is { } realm ? Math.Max(0, (s.Now - ServerCopy.Number(realm["start_ts"])) / SecondsPerDay) : 0)),
        new(RegionMap, "Side/Level/Level Text", "the age stage of the server's realm record, the first where it writes none",
            (f, s) => ExpectedFigure.Of(ServerCopy.Number(RealmRecord(s)?["age"]))),
        new(RegionMap, "Side/Coordinates Hint", "the first and the last cell of the server's realm record's size",
            (f, s) => ExpectedFigure.Of(0, ServerCopy.Number(RealmRecord(s)?["size"]) - 1)),
        new(RegionMap, "Territory Season Panel(Clone)/Message", "the end of the territory season the server runs in the player's realm, against the server's clock",
            (f, s) => RunningSeasonEnd(s) is { } end ? ExpectedFigure.CountingDown(end - s.Now) : null),

        // Saving a march's formation: its name and slot as the client's own file keeps them, the power of what it
        // holds, and the troops, load and power of the march being saved against its capacity, by the data set.
        .. FormationSources(SaveLoadout),
        .. FormationSources(NameLoadout),

        // The recall of a march: the recall item the server holds, and its premium price in the data set's bands.
        new(Recall, "Item Info(Clone)/Owned", "the server's quantity of the recall item", (f, s) => Owned(s, f.Row<MarchRecallPanel>()?.item?.Subtype)),
        new(Recall, "Buttons/Buy Button/Text", "the data set's price band of the recall item in the server's premium currency",
            (f, s) => Price(s, f.Row<MarchRecallPanel>()?.item?.Subtype, Premium(s))),

        // The speed-ups of a march and the capacity boosts of one set up: each item the server holds, its name, and
        // its premium price in the data set's bands.
        new(SpeedBoost, "Speed Item(Clone)/Item Info(Clone)/Owned", "the server's quantity of the row's item", (f, s) => Owned(s, f.Row<MarchBoostSpeedItemComponent>()?.item?.Subtype)),
        new(SpeedBoost, "Speed Item(Clone)/Item Info(Clone)/Texts/Name", "the served language file's name of the row's item", (f, s) => Name(f.Row<MarchBoostSpeedItemComponent>()?.item?.Subtype)),
        new(SpeedBoost, "Speed Item(Clone)/Buttons/Buy Button/Text", "the data set's price band of the row's item in the server's premium currency",
            (f, s) => Price(s, f.Row<MarchBoostSpeedItemComponent>()?.item?.Subtype, Premium(s))),
        new(CapacityBoost, "Boost Header(Clone)/Message", "the data set's march unit capacity, raised for the boosted line by the share the chosen item's document names",
            (f, s) => MarchCapacity(s) is var capacity && ReferenceEquals(f.Row<MarchBoostHeaderComponent>()?.boostedMarchLimitText?.SceneObject, f.Label)
                ? (Boost(f.Row<MarchBoostPanel>()?.selectedComponent?.itemSubtype) is { } share ? ExpectedFigure.Of(capacity + (capacity * share / 100)) : null)
                : ExpectedFigure.Of(capacity)),
        new(CapacityBoost, "Capacity Item(Clone)/Row/Item Info(Clone)/Owned", "the server's quantity of the row's item", (f, s) => Owned(s, f.Row<MarchBoostItemComponent>()?.itemSubtype)),
        new(CapacityBoost, "Capacity Item(Clone)/Row/Item Info(Clone)/Texts/Name", "the served language file's name of the row's item", (f, s) => Name(f.Row<MarchBoostItemComponent>()?.itemSubtype)),
        new(CapacityBoost, "Boost Button(Clone)/Button Row/Confirm Button/Text", "the server's quantity of the item chosen while it holds one, else its price band in the server's premium currency",
            (f, s) => f.Row<MarchBoostPanel>()?.selectedComponent?.itemSubtype is { } item
                ? (s.ItemQuantity(item) > 0 ? ExpectedFigure.Of(s.ItemQuantity(item)) : Price(s, item, Premium(s)))
                : null),

        // The teleport: the teleport item the server holds against the one a move takes, and its premium price.
        new(Teleport, "Item/Item Texts/Item Quantity", "the server's quantity of the teleport item, against the one a move takes",
            (f, s) => f.Row<TeleportPanel>()?.teleportItem?.Subtype is { } item ? ExpectedFigure.Of(s.ItemQuantity(item), 1) : null),
        new(Teleport, "Buttons/Teleport Button/Text", "the data set's price band of the teleport item in the server's premium currency",
            (f, s) => Price(s, f.Row<TeleportPanel>()?.teleportItem?.Subtype, Premium(s))),
        new(Teleport, "Target/Target Texts/Coordinates", "the cell the player aims the move at", (f, s) => ExpectedFigure.From("the cell the player aims the move at, which no one else holds")),

        // The shield: its end on the server's copy of the home city, and each shield item with its price for as many
        // as the player picks.
        new(Shield, "Timer Box/Time Remaining", "the home city's shield end on the server against the server's clock",
            (f, s) => Home(s)?["shield_until_ts"] is { } until ? ExpectedFigure.CountingDown(Math.Max(0, ServerCopy.Number(until) - s.Now)) : null),
        new(Shield, "Shield Time Row(Clone)/Item Info(Clone)/Owned", "the server's quantity of the row's item", (f, s) => Owned(s, f.Row<BuyAndUseMultiComponent>()?.item?.Subtype)),
        new(Shield, "Shield Time Row(Clone)/Item Info(Clone)/Texts/Name", "the served language file's name of the row's item", (f, s) => Name(f.Row<BuyAndUseMultiComponent>()?.item?.Subtype)),
        new(Shield, "Shield Time Row(Clone)/Quantity/Quantity Field/Text Area/Text", PickedShields, (f, s) => ExpectedFigure.From(PickedShields)),
        new(Shield, "Shield Time Row(Clone)/Quantity/Action Button/Text", "the data set's price band of the row's item in the server's premium currency, once for each picked",
            (f, s) => f.Row<BuyAndUseMultiComponent>() is { } row ? Price(s, row.item?.Subtype, Premium(s), Math.Max(1, row.actionQuantity)) : null),

        // The refresh of the assignments: the refresh item the server holds against the one a refresh takes, and
        // its premium price.
        new(Refresh, "Quantity Text", "the server's quantity of the refresh item, against the one a refresh takes",
            (f, s) => f.Row<AssignmentRefreshPanel>()?.itemMold?.subtype is { } item ? ExpectedFigure.Of(s.ItemQuantity(item), 1) : null),
        new(Refresh, "Buttons/Buy Button/Text", "the data set's price band of the refresh item in the server's premium currency",
            (f, s) => Price(s, f.Row<AssignmentRefreshPanel>()?.itemMold?.subtype, Premium(s))),

        // The alliance's rallies: how many the server holds against the data set's limit, and each rally as the
        // server holds it: gathering at its leader's alliance hall, or set out as the leader's rally march; its
        // leader's home, its end, its target and what has joined it.
        new(Rallies, "Header/Active Rallies", "the rallies the server's members hold, gathering at their alliance halls or set out as their rally marches, against the data set's rally limit",
            (f, s) => ExpectedFigure.Of(ServerRallies(s).Count, (long)(s.World.Definitions.GetDouble("stat", RallyLimit, "value") ?? 0))),
        new(Rallies, "Leader/Leader Info/Leader Coords/Text", "the cell of the rally leader's home city on the server",
            (f, s) => ShownRally(s, f.Row<AllianceRallyElement>()?.rally)?.LeaderHome is { } home ? ExpectedFigure.Reading(ServerCopy.Number(home["x"]) + "," + ServerCopy.Number(home["y"])) : null),
        new(Rallies, "Progress/Timer/Time", "the rally's gathering end on its leader's alliance hall, or its march's stage end once set out, against the server's clock",
            (f, s) => ShownRally(s, f.Row<AllianceRallyElement>()?.rally) is { } rally ? ExpectedFigure.CountingDown(Math.Max(0, rally.Ends - s.Now)) : null),
        new(Rallies, "Target/Target Coords/Text", "the rally's target cell on its leader's alliance hall, or its march's destination once set out",
            (f, s) => ShownRally(s, f.Row<AllianceRallyElement>()?.rally) is { } rally ? ExpectedFigure.Reading(rally.TargetX + "," + rally.TargetY) : null),
        new(Rallies, "Target/Target Detail", "the level of the data set's location the rally targets on the server",
            (f, s) => ShownRally(s, f.Row<AllianceRallyElement>()?.rally) is { } rally && RallyTargetLevel(s, rally) is { } level ? ExpectedFigure.Of(level) : null),
        new(Rallies, "Totals/Figures/Members", "the members whose troops the rally's alliance hall, or its march once set out, holds on the server",
            (f, s) => ShownRally(s, f.Row<AllianceRallyElement>()?.rally) is { } rally ? ExpectedFigure.Of(Joined(rally.Holder).Members) : null),
        new(Rallies, "Totals/Figures/Units", "the troops the rally's alliance hall, or its march once set out, holds on the server",
            (f, s) => ShownRally(s, f.Row<AllianceRallyElement>()?.rally) is { } rally ? ExpectedFigure.Of(Joined(rally.Holder).Units) : null),
        new(Rallies, "Totals/Figures/Power", "the data set's power of the troops the rally's alliance hall, or its march once set out, holds on the server",
            (f, s) => ShownRally(s, f.Row<AllianceRallyElement>()?.rally) is { } rally ? ExpectedFigure.Of(Joined(rally.Holder, s).Power) : null),
        new(RallyContents, "Totals/Figures/Members", "the members whose troops the rally's alliance hall holds on the server",
            (f, s) => RallyHall(s, f.Row<RallyContentsPanel>()?.rally) is { } hall ? ExpectedFigure.Of(Joined(hall).Members) : null),
        new(RallyContents, "Totals/Figures/Units", "the troops the rally's alliance hall holds on the server",
            (f, s) => RallyHall(s, f.Row<RallyContentsPanel>()?.rally) is { } hall ? ExpectedFigure.Of(Joined(hall).Units) : null),
        new(RallyContents, "Totals/Figures/Power", "the data set's power of the troops the rally's alliance hall holds on the server",
            (f, s) => RallyHall(s, f.Row<RallyContentsPanel>()?.rally) is { } hall ? ExpectedFigure.Of(Joined(hall, s).Power) : null),

        // A march out sped up: its stage's end on the server's copy of the march, against the server's clock.
        new(SpeedBoost, "Header/Message", "the end of the stage of the server's march, against the server's clock",
            (f, s) => ServerMarch(s, f.Row<MarchBoostSpeedPanel>()?.march?.Id) is { } march
                ? ExpectedFigure.CountingDown(Math.Max(0, ServerCopy.Number(march["stage_complete_ts"]) - s.Now)) : null),

        // What a march out carries: the troops the server's march holds, their power and load by the data set, each
        // unit type's troops and share of them, and the levels of the carriers leading it.
        new(TroopInfo, "Troops", "the troops the server's march holds",
            (f, s) => TroopsOut(s, f) is { } units ? ExpectedFigure.Of(units.Sum(unit => unit.Count)) : null),
        new(TroopInfo, "Power/Value", "the data set's power of the troops the server's march holds",
            (f, s) => TroopsOut(s, f) is { } units ? ExpectedFigure.Of(units.Sum(unit => unit.Count * UnitPower(s, unit.Unit))) : null),
        new(TroopInfo, "Load/Value", "the data set's load of the troops the server's march holds",
            (f, s) => TroopsOut(s, f) is { } units ? ExpectedFigure.Of(units.Sum(unit => unit.Count * UnitLoad(s, unit.Unit))) : null),
        new(TroopInfo, "Unit Category(Clone)/Share/Label", "the troops of the row's unit type the server's march holds",
            (f, s) => TroopsOut(s, f) is { } units && f.Row<Zorvikar.Client.Features.WorldMap.Troops.UnitCategoryComponent>()?.category?.unitType is { } type
                ? ExpectedFigure.Of(units.Where(unit => UnitType(s, unit.Unit) == type).Sum(unit => unit.Count)) : null),
        new(TroopInfo, "Unit Category(Clone)/Share/Value", "the whole share of the row's unit type among the troops the server's march holds",
            (f, s) => TroopsOut(s, f) is { Count: > 0 } units && f.Row<Zorvikar.Client.Features.WorldMap.Troops.UnitCategoryComponent>()?.category?.unitType is { } type
                ? ExpectedFigure.Of(Math.Round(100m * units.Where(unit => UnitType(s, unit.Unit) == type).Sum(unit => unit.Count) / units.Sum(unit => unit.Count), MidpointRounding.ToEven))
                : null),
        new(TroopInfo, "Unit Category(Clone)/Units/Unit Tile(Clone)/Quantity", "the troops of the tile's kind the server's march holds",
            (f, s) => TroopsOut(s, f) is { } units && f.Row<Zorvikar.Client.Ui.Widgets.Units.UnitComponent>()?.model?.Subtype is { } kind
                ? ExpectedFigure.Of(units.Where(unit => unit.Unit == kind).Sum(unit => unit.Count)) : null),

        // The realms: each realm's served name, as the server's realm record names it, and the rule of the move into
        // another, as the served language file writes it.
        new(Realms, "Realm Info Component(Clone)/Info/Realm Info Text", "the served language file's rule of the move into another realm",
            (f, s) => ExpectedFigure.Reading(ClientText("~script_" + Zorvikar.Client.Features.WorldMap.Realms.RealmInfoComponent.InfoTextKey, "~script_" + Zorvikar.Client.Features.WorldMap.Realms.RealmInfoComponent.InfoTextKey))),
        new(Realms, "Realm View Component(Clone)/Body/Texts/Title/Realm Name", "the served language file's name of the server's record of the row's realm",
            (f, s) => f.Row<Zorvikar.Client.Features.WorldMap.Realms.RealmViewComponent>()?.realm?.UniqueId is { } realm ? RealmName(s, realm) : null),

        // The move into another realm: the realm's served name, the cell aimed at, and the level range the client data
        // set's zone of the cell writes, none where it writes none.
        new(Relocate, "Top Relocate Info Component(Clone)/Realm/Realm Name", "the figures of the served language file's name of the server's record of the realm moved into",
            (f, s) => f.Row<Zorvikar.Client.Features.WorldMap.Realms.RealmRelocatePanel>()?.targetRealmUid is { } realm && RealmName(s, realm) is { Words: { } name }
                ? ExpectedFigure.Of(FiguresOf(name)) : null),
        new(Relocate, "Top Relocate Info Component(Clone)/Cell/Map Coordinates", AimedAt, (f, s) => ExpectedFigure.From(AimedAt)),
        new(Relocate, "Top Relocate Info Component(Clone)/Recommended Level", "the level range the client data set's zone of the cell aimed at writes, 0 where it writes none",
            (f, s) => f.Row<Zorvikar.Client.Features.WorldMap.Realms.RealmRelocatePanel>() is { topComponent.mapCoordinates.Text: { } cell } panel
                && ZoneOf(s, panel.targetRealmUid, cell) is { } zone ? ZoneLevels(zone) : null),

        // The return home: the home realm's served name, the end of the primary realm's run or of the player's realm
        // war on the server, the player's own return on the server, and the server's wait before the primary realm
        // may be entered again, in hours.
        new(ReturnHome, "Top Invade Info Component(Clone)/Realm/Realm Name", "the figures of the served language file's name of the server's record of the realm returned to",
            (f, s) => f.Row<Zorvikar.Client.Features.WorldMap.Realms.TopInvadeInfoComponent>()?.realmUid is { } realm && RealmName(s, realm) is { Words: { } name }
                ? ExpectedFigure.Of(FiguresOf(name)) : null),
        new(ReturnHome, "Time Remaining Container/Time Remaining", "the player's return home on the server, against the server's clock",
            (f, s) => ExpectedFigure.CountingDown(Math.Max(0, ServerCopy.Number(s.Player["invasion_return_ts"]) - s.Now))),
        new(ReturnHome, "Time Remaining", "the end of the primary realm's run on the server, or of the player's running realm war, against the server's clock",
            (f, s) => f.Row<Zorvikar.Client.Features.WorldMap.Realms.TopInvadeInfoComponent>() is { } header
                ? (InvasionEnd(s, header.isOrlendar) is { } end ? ExpectedFigure.CountingDown(end - s.Now) : ExpectedFigure.NotShown("the server runs neither the primary realm nor a realm war of the player's"))
                : null),
        new(ReturnHome, "Cooldown", "the server's wait before the primary realm may be entered again, in hours, as the served language file writes it",
            (f, s) => ExpectedFigure.Of(FiguresOf(ClientText("~script_invasion_of_orlendar_cooldown_warning_text", "~script_invasion_of_orlendar_cooldown_warning_text")
                .Replace("{0}", (GameRule(s, "primary_entry_time", PrimaryEntrySeconds) / 3600m).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)))),
        // What a mission can give, as its pop-up's "view all" shows it over the chapter's map: the data set's
        // first-time reward of the mission, and each of its drops in the data set's order with the drop's chance.
        new(Chances, "First Time Reward Bundle(Clone)/Rewards/Reward(Clone)/Quantity Plate/Quantity", "the data set's first-time reward of the mission viewed, of the tile's kind",
            (f, s) => ViewedMission(s) is { } mission && MissionDocument(s, mission)?["first_time_reward"] is JsonObject reward && TileKind(f) is { } kind
                ? Rewarded(reward, kind) : null),
        new(Chances, "Reward Chance Bundle(Clone)/Message", "the chance of the data set's drop of the mission viewed in the block's place, in hundredths",
            (f, s) => ViewedDrop(f, s)?["chance"] is { } chance ? ExpectedFigure.Of((decimal)chance.GetValue<double>() * 100m) : null),
        new(Chances, "Reward Chance Bundle(Clone)/Rewards/Reward(Clone)/Quantity Plate/Quantity", "the reward of the data set's drop of the mission viewed in the block's place, of the tile's kind",
            (f, s) => ViewedDrop(f, s)?["reward"] is JsonObject reward && TileKind(f) is { } kind ? Rewarded(reward, kind) : null),

        // The battle's tactical overview: the wave the battle stands in and each fighter's health are the running
        // battle's, which the device simulates and the server holds nothing of until the battle ends; a fighter's
        // level is the server's carrier's for the player's side, the data set's wave's for the enemy's.
        new(Overview, "Header/Header Text", RunningBattle, (f, s) => ExpectedFigure.From(RunningBattle)),
        new(Overview, "Health Bar/Health Value", RunningBattle, (f, s) => ExpectedFigure.From(RunningBattle)),
        new(Overview, "Level Container/Level Text", "the server's level of the player's carrier, or the data set's level of the enemy in the battle's wave",
            (f, s) => Fighter(f, s) is { } fighter ? ExpectedFigure.Of(fighter.Level) : null),
        new(Overview, "Attributes/Attribute List Component(Clone)/Value", "the data set's attribute of the row, of the fighter's level, armour apart",
            (f, s) => Fighter(f, s) is { } fighter ? CarrierAttribute(f, s, fighter, armour: false) : null),
    ];

    // Both formation windows show one row of the saved formation and the march being saved: the same sources, under
    // each window's key.
    private static IEnumerable<FigureSource> FormationSources(string window) =>
    [
        new(window, "Formation Row/Formation Name", "the formation's name in " + LoadoutFile, (f, s) => ExpectedFigure.From("the formation's name in " + LoadoutFile)),
        new(window, "Formation Row/March Load Formation Button(Clone)/Title", "the formation's slot in " + LoadoutFile, (f, s) => ExpectedFigure.From("the formation's slot in " + LoadoutFile)),
        new(window, "Save March Button Element(Clone)/Slot Button/Text", "the formation's slot in " + LoadoutFile, (f, s) => ExpectedFigure.From("the formation's slot in " + LoadoutFile)),
        new(window, "Save March Button Element(Clone)/Details/Loadout Name", "the formation's name in " + LoadoutFile, (f, s) => ExpectedFigure.From("the formation's name in " + LoadoutFile)),
        new(window, "Save March Button Element(Clone)/Details/Power/Loadout Details", "the data set's power of the troops the slot's formation holds",
            (f, s) => f.Row<SaveMarchButtonElement>()?.Model?.Loadout is Zorvikar.Client.Data.Rules.Loadouts.MarchLoadout saved
                ? ExpectedFigure.Of(saved.MarchUnits.Sum(unit => unit.UnitCount * UnitPower(s, unit.Subtype ?? string.Empty))) : null),
        new(window, "March Labels/March Stat Component(Clone)/Target Compare/Target Label", "the data set's march unit capacity",
            (f, s) => f.Row<MarchStatComponent>()?.LabelState == MarchLabelState.Capacity ? ExpectedFigure.Of(MarchCapacity(s)) : null),
        new(window, "March Labels/March Stat Component(Clone)/Label", "the troops the march being saved holds, and the data set's load and power of them",
            (f, s) => f.Row<MarchLoadoutSaveNamePopUpPanel>()?.GetUnits() is { } units && f.Row<MarchStatComponent>() is { } stat
                ? stat.LabelState switch
                {
                    MarchLabelState.Capacity => ExpectedFigure.Of(units.Sum(unit => unit.Quantity)),
                    MarchLabelState.Gathering => ExpectedFigure.Of(units.Sum(unit => unit.Quantity * UnitLoad(s, unit.Subtype ?? string.Empty))),
                    MarchLabelState.Power => ExpectedFigure.Of(units.Sum(unit => unit.Quantity * UnitPower(s, unit.Subtype ?? string.Empty))),
                    _ => null,
                }
                : null),
    ];
}
