using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Carriers.Details;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Improvements;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.App.Tests.ScreenLint;

public static partial class WindowAgreement
{
    private const string StructureWindow = "StructurePanel";
    private const string StructureTable = "StructureInformationTable";
    private const string LevelsList = "StatsListPanel";
    private const string Bunker = "BunkerPanel";
    private const string Hospital = "HospitalPanel";
    private const string RecoveryRooms = "RecoveryCapacityInfoPopup";
    private const string Garrison = "GarrisonPanel";
    private const string UnitDetails = "DetailedUnitPanel";
    private const string Training = "UnitTrainingPanel";
    private const string Research = "ResearchPanel";
    private const string DailyRewards = "DailyRewardsPanel";
    private const string ItemBuy = "ItemInteractPanel";
    private const string CarrierDetails = "CarrierDetailsPanel";
    private const string Carriers = "CarriersPanel";
    private const string CarrierXp = "UseCarrierXpPanel";
    private const string SpeedUp = "SpeedUpPanel";
    private const string PickedCityTroops = "the troops the player picks, which no one else holds";

    // Where the figures of the city's structures, troops, research, carriers and rewards come from.
    private static IReadOnlyList<FigureSource> CitySources =>
    [
        // A carrier's details, on its own and on the carriers' list page: its power, level of the data set's last,
        // the next level's experience, its attributes and armour at its level, and the rank's cost box, for the
        // carrier as the server's roster holds it.
        .. CarrierParts(CarrierDetails),
        .. CarrierParts(Carriers),
        new(Carriers, "Carrier List Panel Element(Clone)/Level Container/Level Text", "the server's level of the row's carrier",
            (f, s) => f.Row<Zorvikar.Client.Ui.Widgets.Carriers.CarrierListPanelElement>()?.carrier is { } row && ServerCarrier(s, row.Id) is { } held
                ? ExpectedFigure.Of(ServerCopy.Number(held["level"])) : null),

        new(Carriers, "Carrier Pack(Clone)/Count/Message", "the server's quantity of the pack's item",
            (f, s) => Owned(s, f.Row<Zorvikar.Client.Features.Carriers.CarrierPackElement>()?.item?.Subtype)),
        new(Carriers, "Carrier Pack(Clone)/Buy Button/Text", "the first cost of the data set's first price band of the pack's item",
            (f, s) => f.Row<Zorvikar.Client.Features.Carriers.CarrierPackElement>()?.item?.Subtype is { } item
                && s.World.Definitions.PriceBands(item).FirstOrDefault()?.Costs.FirstOrDefault() is { } cost ? ExpectedFigure.Of(cost.Quantity) : null),

        // A carrier's experience: the race's pool the server holds against the next level, the server's level, and
        // each item's row: its quantity, name, the experience the server's rule gives for it, for each picked, and
        // its price band.
        new(CarrierXp, "Carrier Xp Header(Clone)/Level Text", "the server's level of the carrier", (f, s) => ShownCarrier(f, s) is { } c ? ExpectedFigure.Of(c.Level) : null),
        new(CarrierXp, "Carrier Xp Header(Clone)/Amount Text", "the server's quantity of the next level's experience currency, or the carrier's experience at the last level",
            (f, s) => ShownCarrier(f, s) is { } c
                ? (NextLevelExperience(s, c) is { } cost ? ExpectedFigure.Of(s.CurrencyQuantity(cost.Subtype)) : ExpectedFigure.Of(ServerCopy.Number(ServerCarrier(s, f.Row<CarrierXpHeader>()!.carrier!.Id)?["xp"])))
                : null),
        .. ItemRows(CarrierXp, "Carrier Xp Row(Clone)"),
        new(CarrierXp, "Carrier Xp Row(Clone)/Item Info(Clone)/Texts/Description", "the experience the server's rule gives for the row's item",
            (f, s) => RowItem(f) is { } item ? ExpectedFigure.Of(CarrierRules.ExperienceOf(item)) : null),
        new(CarrierXp, "Carrier Xp Row(Clone)/Quantity/Total/Message", "the experience the server's rule gives for the row's item, for each picked",
            (f, s) => f.Row<BuyAndUseMultiComponent>() is { item.Subtype: { } item } row ? ExpectedFigure.Of(CarrierRules.ExperienceOf(item) * Math.Max(1, row.GetNumUsed())) : null),

        // The speed-up window: the server's end of the job against its clock, the premium price of finishing it now,
        // and each speed-up's row with the seconds of each picked.
        new(SpeedUp, "Header/Speed Up Header(Clone)/Message", "the server's end of the job against the server's clock",
            (f, s) => JobEnd(f, s) is { } end ? ExpectedFigure.CountingDown(Math.Max(0, end - s.Now)) : null),
        new(SpeedUp, "Item List Action(Clone)/Action Button/Text", "the server's premium price of the job's time left past the player's allowance",
            (f, s) => FinishPrice(f, s) is { } price ? ExpectedFigure.Of(price) : null),
        .. ItemRows(SpeedUp, "Speed Up Row(Clone)"),
        new(SpeedUp, "Speed Up Row(Clone)/Quantity/Total/Message", "the seconds the server's rule reads in the row's speed-up, for each picked",
            (f, s) => f.Row<BuyAndUseMultiComponent>() is { item.Subtype: { } item } row ? ExpectedFigure.CountingDown(Prices.ItemSeconds(item) * Math.Max(1, row.GetNumUsed())) : null),

        // The hero skills' tree and the pop-up that adds points to one.
        .. HeroSkillSources,

        // The objectives window's four pages and their badges.
        .. ObjectivesSources,

        // The build window: each kind's count against its allowance, its build costs or what it waits for.
        .. BuildSources,

        // The level tables of a research and of a hero skill.
        .. LevelTableSources,

        // An item's craft or upgrade: its level, the costs and what the levels' stats give.
        .. ItemUpgradeSources,

        // A carrier's abilities page: what each ability its level or rank gives costs and does.
        .. CarrierAbilitySources,

        // The resource store's head: the currency held, its production and the time to fill its storage.
        .. ResourceHeadSources,

        // The advent calendar: its special days of the data set and its regular days of the server.
        .. AdventSources,

        // The trials' refresh: the server's quantity of the category's refresh item and its data set's price bands
        // in the premium currency and the alliance's credits.
        new("TrialRefreshPanel", "Trial Refresh Information(Clone)/Item/Quantity", "the server's quantity of the category's refresh item", (f, s) => Owned(s, TrialRefreshItem(f))),
        new("TrialRefreshPanel", "Trial Refresh Purchase(Clone)/Needs Item/Premium Button/Text", "the data set's price band of the category's refresh item in the premium currency",
            (f, s) => TrialRefreshItem(f) is { } item ? Price(s, item, CurrencyTypeConverter.Get(CurrencyType.VuveRazevidi)) : null),
        new("TrialRefreshPanel", "Trial Refresh Purchase(Clone)/Needs Item/Alliance Currency Button/Text", "the data set's price band of the category's refresh item in the alliance's credits",
            (f, s) => TrialRefreshItem(f) is { } item ? Price(s, item, CurrencyTypeConverter.Get(CurrencyType.AllianceCredits)) : null),

        // The reset of the hero's skills: the server's quantity of the category's reset item and, while the player
        // holds none, the server's premium price of one.
        new("HeroSkillsResetPointsPopup", "Reset Points(Clone)/Item Info/Owned", "the server's quantity of the category's reset item",
            (f, s) => Owned(s, f.Row<Zorvikar.Client.Features.Carriers.HeroSkillsResetPointsContainer>()?.ResetItemSubtype)),
        new("HeroSkillsResetPointsPopup", "Reset Points(Clone)/Footer/Action Button/Text", "the server's premium price of one of the category's reset item",
            (f, s) => PremiumPriceOfItem(s, f.Row<Zorvikar.Client.Features.Carriers.HeroSkillsResetPointsContainer>()?.ResetItemSubtype)),

        // The resource store's rows: each pack of a currency, its quantity, name and price, and what the server's
        // item rule adds of the currency for each picked.
        .. ItemRows("CurrencyPanel", "Resource Item Row(Clone)"),
        new("CurrencyPanel", "Resource Item Row(Clone)/Quantity/Total/Message", "the amount of the currency the server's item rule reads in the row's item, for each picked",
            (f, s) => f.Row<BuyAndUseMultiComponent>() is { item.Subtype: { } item } row ? ExpectedFigure.Of(CarrierRules.ExperienceOf(item) * Math.Max(1, row.GetNumUsed())) : null),

        // A structure's upgrade page: its level out of the data set's last, the next level's costs, time and the
        // server's instant price of it, what the next level changes, and the running upgrade's end on the server.
        new(StructureWindow, "Overlay/Level", "the server's level of the structure and the data set's last level of its kind",
            (f, s) => ShownStructure(f, s) is { } held ? ExpectedFigure.Of(StructureLevel(held), s.World.Definitions.MaxLevel("structure", StructureKind(held))) : null),
        new(StructureWindow, "Levels/Current Level", "the server's level of the structure", (f, s) => ShownStructure(f, s) is { } held ? ExpectedFigure.Of(StructureLevel(held)) : null),
        new(StructureWindow, "Levels/Next Level", "the level after the server's level of the structure, below the data set's last",
            (f, s) => ShownStructure(f, s) is { } held
                ? (StructureLevel(held) < s.World.Definitions.MaxLevel("structure", StructureKind(held)) ? ExpectedFigure.Of(StructureLevel(held) + 1) : ExpectedFigure.NotShown("the structure is at the data set's last level"))
                : null),
        new(StructureWindow, "Structure Cost Container(Clone)/Costs/Cost Row(Clone)/Cost(Clone)/Cost/Quantity", "the data set's cost in the row's currency of the level after the server's",
            (f, s) => ShownStructure(f, s) is { } held && f.Row<CostComponent>()?.cost is { } cost
                ? NextLevelCost(s, held, cost.TargetSubtype) : null),
        new(StructureWindow, "Structure Cost Container(Clone)/Buttons/Upgrade Button/Lower Row/Text", "the data set's seconds of the level after the server's, which the server's upgrade takes",
            (f, s) => ShownStructure(f, s) is { } held ? ExpectedFigure.CountingDown(s.World.Definitions.Seconds("structure", StructureKind(held), StructureLevel(held) + 1)) : null),
        new(StructureWindow, "Structure Cost Container(Clone)/Buttons/Instant Button/Lower Row/Text", "the server's premium price of the next level at once: its time past the player's allowance and what the player lacks of its costs",
            (f, s) => ShownStructure(f, s) is { } held ? ExpectedFigure.Of(InstantUpgradePrice(s, held)) : null),
        new(StructureWindow, "Upgrade In Progress(Clone)/Time Remaining", "the server's end of the structure's upgrade against the server's clock",
            (f, s) => ShownStructure(f, s) is { } held && ServerCopy.Number(held["upgrade_ts"]) is var end && end > s.Now ? ExpectedFigure.CountingDown(end - s.Now) : null),
        new(StructureWindow, "Stats/Improvement(Clone)/Current", "the row's figure of the server's level of the structure in the data set, in the page's order of rows",
            (f, s) => ShownStructure(f, s) is { } held ? Improvement(f, s, held, next: false) : null),
        new(StructureWindow, "Stats/Improvement(Clone)/Next", "the row's figure of the level after the server's in the data set, in the page's order of rows",
            (f, s) => ShownStructure(f, s) is { } held ? Improvement(f, s, held, next: true) : null),

        // A structure's level table: a row for each level the data set gives its kind, with the level's stats of the
        // kind's columns; and the list of its levels.
        new(StructureTable, "Stats Row(Clone)/Stats Cell(Clone)/Text", "the data set's level of the row and its stat of the cell's column for the table's kind",
            (f, s) => f.Row<StructureInformationTable>()?.structureMold?.subtype is { } kind && TableCell(f) is ({ } level, { } column)
                ? StructureTableCell(s, kind, level, column) : null),
        new(LevelsList, "Improvement(Clone)/Name", "the data set's level the row stands for, its place among the rows",
            (f, s) => f.Row<ImprovementElement>() is { } row && row.SceneObject.Parent is { } list ? ExpectedFigure.Of(list.Children.Where(c => c.ActiveSelf).ToList().IndexOf(row.SceneObject) + 1) : null),

        // The shelter: what it holds against its level's room, the city's troops it may take and those it holds.
        new(Bunker, "Header/Capacity Value", "the troops the server's shelter holds and its level's room in the data set", (f, s) => ShelterFill(s)),
        new(Bunker, "Bunker Conceal Container(Clone)/Troops/Bunker Troop(Clone)/Selection/Available", "the server's troops of the row's unit in the home city",
            (f, s) => f.Row<BunkerTroopComponent>()?.Unit?.Subtype is { } unit ? ExpectedFigure.Of(Troops(HomeCity(s)?["units"], unit)) : null),
        new(Bunker, "Bunker Conceal Container(Clone)/Troops/Bunker Troop(Clone)/Unit Tile(Clone)/Quantity", "the server's troops of the row's unit in the home city",
            (f, s) => f.Row<BunkerTroopComponent>()?.Unit?.Subtype is { } unit ? ExpectedFigure.Of(Troops(HomeCity(s)?["units"], unit)) : null),
        new(Bunker, "Bunker Recall Container(Clone)/Troops/Bunker Troop(Clone)/Selection/Available", "the server's troops of the row's unit in the shelter",
            (f, s) => f.Row<BunkerTroopComponent>()?.Unit?.Subtype is { } unit ? ExpectedFigure.Of(Troops(Shelter(s)?["units"], unit)) : null),
        new(Bunker, "Bunker Recall Container(Clone)/Troops/Bunker Troop(Clone)/Unit Tile(Clone)/Quantity", "the server's troops of the row's unit in the shelter",
            (f, s) => f.Row<BunkerTroopComponent>()?.Unit?.Subtype is { } unit ? ExpectedFigure.Of(Troops(Shelter(s)?["units"], unit)) : null),
        new(Bunker, "Bunker Troop(Clone)/Quantity Field/Text Area/Text", PickedCityTroops, (f, s) => ExpectedFigure.From(PickedCityTroops)),

        // The recovery centres: their wounded against their levels' room, and the heal of the troops picked, its
        // costs and time as the server's heal takes them.
        new(Hospital, "Capacity/Unit Stored(Clone)/Quantity", "the wounded the server's recovery centres hold and their levels' room in the data set",
            (f, s) => ExpectedFigure.Of(Wounded(s, null), RecoveryRoom(s))),
        new(Hospital, "Injured Unit(Clone)/Selection/Wounded", "the wounded of the row's unit the server's recovery centres hold",
            (f, s) => f.Row<InjuredUnitComponent>()?.unit?.Subtype is { } unit ? ExpectedFigure.Of(Wounded(s, unit)) : null),
        new(Hospital, "Injured Unit(Clone)/Unit Tile(Clone)/Quantity", "the wounded of the row's unit the server's recovery centres hold",
            (f, s) => f.Row<InjuredUnitComponent>()?.unit?.Subtype is { } unit ? ExpectedFigure.Of(Wounded(s, unit)) : null),
        new(Hospital, "Injured Unit(Clone)/Quantity Field/Text Area/Text", PickedCityTroops, (f, s) => ExpectedFigure.From(PickedCityTroops)),
        new(Hospital, "Healing Info(Clone)/Summary/Queue Amount", "the troops picked, and the wounded of each row up to the recovery centres' room on the server",
            (f, s) => f.Row<HospitalPanel>() is { } panel ? ExpectedFigure.Of(HealPicked(panel).Sum(pick => pick.Quantity), HealRows(panel).Sum(row => Math.Min(Wounded(s, row.unit!.Subtype), RecoveryRoom(s)))) : null),
        new(Hospital, "Healing Info(Clone)/Costs/Cost Row(Clone)/Cost(Clone)/Cost/Quantity", "the server's heal's share of the data set's unit costs in the cost's currency, for the troops picked",
            (f, s) => f.Row<HospitalPanel>() is { } panel && f.Row<CostComponent>()?.cost?.TargetSubtype is { } currency ? ExpectedFigure.Of(HealCost(s, HealPicked(panel), currency)) : null),
        new(Hospital, "Healing Info(Clone)/Buttons/Heal Button/Lower Row/Text", "the server's heal's time of the data set's unit times, for the troops picked",
            (f, s) => f.Row<HospitalPanel>() is { } panel ? ExpectedFigure.CountingDown(HealSeconds(s, HealPicked(panel))) : null),
        new(Hospital, "Healing Info(Clone)/Buttons/Instant Heal Button/Lower Row/Text", "what the server's instant heals take for the troops picked, a command for each unit and recovery centre, each against what the ones before it left",
            (f, s) => f.Row<HospitalPanel>() is { } panel ? ExpectedFigure.Of(InstantHealPrice(s, HealPicked(panel))) : null),
        new(Hospital, "Healing Queue(Clone)/Progress/Times/Time Remaining", "the end of the server's hospital queue against the server's clock",
            (f, s) => QueueOf(s, "hospital") is { } queue && ServerCopy.Number(queue["finish_ts"]) is var end && end > s.Now ? ExpectedFigure.CountingDown(end - s.Now) : null),

        // The recovery centres' room: a row for each of the server's centres, in the city's order, with its level and
        // its level's room in the data set.
        new(RecoveryRooms, "Stats Row(Clone)/Stats Cell(Clone)/Text", "the server's recovery centre of the row, its level and its level's room in the data set",
            (f, s) => TableCell(f) is ({ } row, { } column) && HomeStructures(s, RecoveryKind).ElementAtOrDefault(row - 1) is { } centre
                ? ExpectedFigure.Of(column == 0 ? StructureLevel(centre) : LevelRoom(s, centre, "unit_capacity")) : null),

        // The garrison: the player's troops stationed with allies, by the server's stationed groups and the limit of
        // its stat; and the allies' troops in the player's garrison against its level's room.
        new(Garrison, "Donated Troops/Figures/Deploy Limit", "the server's stationed groups of the player's troops and the server's limit of them",
            (f, s) => ExpectedFigure.Of(Stationed(s).Count, (long)ServerStat(s, MarchChecks.StationedLimitStat))),
        new(Garrison, "Donated Troops/Figures/Deployed Value", "the player's troops in the server's stationed groups",
            (f, s) => ExpectedFigure.Of(Stationed(s).Sum(group => Troops(group["units"], null)))),
        new(Garrison, "Garrison Donated Entry(Clone)/Header/Total Units", "the troops of the server's stationed group at the row's city",
            (f, s) => f.Row<GarrisonDonatedComponent>() is { } row
                && Stationed(s).FirstOrDefault(group => ServerCopy.Number(group["x"]) == row.cityPosX && ServerCopy.Number(group["y"]) == row.cityPosY) is { } group
                ? ExpectedFigure.Of(Troops(group["units"], null)) : null),
        new(Garrison, "Stationed Troops/Capacity/Troop Value", "the allies' troops the server's garrison holds and its level's room in the data set",
            (f, s) => HomeStructures(s, GarrisonKind).FirstOrDefault() is { } garrison
                ? ExpectedFigure.Of(Troops(garrison["units"], null), LevelRoom(s, garrison, "unit_capacity")) : ExpectedFigure.Of(0, 0)),
        new(Garrison, "Garrison Stationed Entry(Clone)/Header/Total Units", "the troops of the row's ally in the server's garrison",
            (f, s) => f.Row<GarrisonStationedComponent>()?.ownerUid is { } owner && HomeStructures(s, GarrisonKind).FirstOrDefault() is { } garrison
                ? ExpectedFigure.Of(garrison["units"]?.AsArray().OfType<JsonObject>().Where(stack => ServerCopy.Number(stack["owner"]) == owner).Sum(stack => ServerCopy.Number(stack["quantity"])) ?? 0)
                : null),

        // A unit's details: the city's troops of it on the server, and its document's power and attributes.
        new(UnitDetails, "Unit Information(Clone)/Unit Quantity", "the server's troops of the unit in the home city",
            (f, s) => ShownUnit(f) is { } unit ? ExpectedFigure.Of(Troops(HomeCity(s)?["units"], unit)) : null),
        new(UnitDetails, "Unit Statistics(Clone)/Power/Value", "the data set's power of the unit",
            (f, s) => ShownUnit(f) is { } unit && s.World.Definitions.Document("unit", unit) is { } held ? ExpectedFigure.Of(Real(held, "power")) : null),
        new(UnitDetails, "Unit Statistics(Clone)/Attributes/Attribute(Clone)/Value", "the data set's attribute of the unit of the row, the attributes that are not 0 in their order",
            (f, s) => ShownUnit(f) is { } unit && f.Row<AttributeComponent>() is { } row ? UnitAttribute(s, unit, row) : null),

        // The training window: the city's troops of each unit, where the troops of the structure's units are as the
        // server holds them, the queue's room and what an order of the troops picked costs, takes and is priced at
        // once by the server's training rule.
        new(Training, "Unit Tile(Clone)/Quantity", "the server's troops of the tile's unit in the home city",
            (f, s) => f.Row<UnitComponent>()?.Model?.Subtype is { } unit ? ExpectedFigure.Of(Troops(HomeCity(s)?["units"], unit)) : null),
        new(Training, "Unit Information(Clone)/Unit Quantity", "the server's troops of the unit in the home city",
            (f, s) => f.Row<Zorvikar.Client.Ui.Widgets.Units.UnitInformationComponent>()?.unit?.Subtype is { } unit ? ExpectedFigure.Of(Troops(HomeCity(s)?["units"], unit)) : null),
        new(Training, "Unit Training Queue(Clone)/Texts/Number", "the place of the server's queue of the row among the city's queues of the structure's kind",
            (f, s) => TrainingKind(f) is { } kind && f.Row<UnitTrainingQueueComponent>() is { } row ? QueuePlace(s, kind, row) : null),
        new(Training, "Unit Overview(Clone)/Breakdowns/Locations/Breakdown Line(Clone)/Value", "the server's troops of the structure's units at home, wounded, away and sheltered, by the line's place",
            (f, s) => TrainingKind(f) is { } kind && BreakdownPlace(f) is { } at ? TroopLocation(s, kind, at) : null),
        new(Training, "Unit Overview(Clone)/Breakdowns/Totals/Breakdown Line(Clone)/Value", "the server's defences at home, the structure's units' troops everywhere, and both",
            (f, s) => TrainingKind(f) is { } kind && BreakdownPlace(f) is { } at ? TroopTotal(s, kind, at) : null),
        new(Training, "Unit Training Selector(Clone)/Selector/Queue Limit", "the room the city's structures give the structure's queue in the data set, as the server's training rule counts it",
            (f, s) => TrainingKind(f) is { } kind ? ExpectedFigure.Of(QueueRoom(s, kind)) : null),
        new(Training, "Upgrade In Progress(Clone)/Time Remaining", "the end of the server's queue of the structure's kind against the server's clock",
            (f, s) => TrainingKind(f) is { } kind && TargetQueue(s, kind) is { } target && QueueOf(s, target) is { } queue
                && ServerCopy.Number(queue["finish_ts"]) is var end && end > s.Now ? ExpectedFigure.CountingDown(end - s.Now) : null),
        new(Training, "Selector/Selection/Quantity Field/Text Area/Text", PickedCityTroops, (f, s) => ExpectedFigure.From(PickedCityTroops)),
        new(Training, "Unit Cost Container(Clone)/Costs/Cost Row(Clone)/Cost(Clone)/Cost/Quantity", "the data set's cost of the unit in the cost's currency, for the troops picked",
            (f, s) => f.Row<UnitCostContainer>() is { Unit.Subtype: { } unit } order && f.Row<CostComponent>()?.cost?.TargetSubtype is { } currency
                ? ExpectedFigure.Of(TrainingCosts(s, unit, order.quantity).Where(cost => cost.Subtype == currency).Sum(cost => cost.Quantity)) : null),
        new(Training, "Unit Cost Container(Clone)/Buttons/Upgrade Button/Lower Row/Text", "the data set's training time of the unit, for the troops picked, as the server's training rule takes it",
            (f, s) => f.Row<UnitCostContainer>() is { Unit.Subtype: { } unit } order ? ExpectedFigure.CountingDown(TrainingSeconds(s, unit, order.quantity)) : null),
        new(Training, "Unit Cost Container(Clone)/Buttons/Instant Button/Lower Row/Text", "the server's premium price of the troops picked at once: their time and what the player lacks of their costs, at the troops' multipliers",
            (f, s) => f.Row<UnitCostContainer>() is { Unit.Subtype: { } unit } order ? ExpectedFigure.Of(InstantTrainingPrice(s, unit, order.quantity)) : null),

        // The research window: each branch's research completed out of the data set's, each node's level out of its
        // last or the time left of its running level, the tiers of a branch, and the labs with the running research.
        new(Research, "Category List/Category Element/Completed", "the player's research of the branch on the server at a level, or at none and not running",
            (f, s) => f.Row<ResearchTreeCategoryElement>() is { } branch ? ExpectedFigure.Of(ResearchCompleted(s, ResearchCategoryTypeConverter.GetCategoryStartString(branch.researchCategoryType))) : null),
        new(Research, "Category List/Category Element/Total", "the data set's research of the branch",
            (f, s) => f.Row<ResearchTreeCategoryElement>() is { } branch ? ExpectedFigure.Of(ResearchOfBranch(s, ResearchCategoryTypeConverter.GetCategoryStartString(branch.researchCategoryType)).Count()) : null),
        new(Research, "Research Tree Node(Clone)/Node Text/Text", "the server's level of the node's research and the data set's last, or its running level's end against the server's clock",
            (f, s) => f.Row<ResearchTreeNodeComponent>()?.researchMold?.subtype is { } research ? ResearchProgress(s, research) : null),
        new(Research, "Research Tier Button(Clone)/Extra Text", "the tier of the button, a research category of the branch in the data set",
            (f, s) => f.Row<ResearchTierComponentButton>() is { } tier && f.Row<ResearchTreeExpandedContainer>() is { } tree
                && s.World.Definitions.Has("research_category", ResearchCategoryTypeConverter.GetCategoryStartString(tree.researchCategoryType) + "_" + tier.Tier)
                ? ExpectedFigure.Of(tier.Tier) : null),
        // A research's upgrade page, as a structure's: its level out of the data set's last, its rows, the next level's
        // costs, time and instant price, and the running level's end.
        new(Research, "Description Container/Structure Page Contents(Clone)/Overlay/Level", "the server's level of the research and the data set's last",
            (f, s) => f.Row<ResearchTreeExpandedContainer>()?.UpgradeInfoWindow?.Research?.Subtype is { } kind
                ? ExpectedFigure.Of(ServerCopy.Number(ServerResearch(s, kind)?["level"]), s.World.Definitions.MaxLevel("research", kind)) : null),
        new(Research, "Research Upgrade Info Window(Clone)/Levels/Current Level", "the server's level of the research",
            (f, s) => ShownResearch(f, s) is { } shown ? ExpectedFigure.Of(shown.Level) : null),
        new(Research, "Research Upgrade Info Window(Clone)/Levels/Next Level", "the level after the server's level of the research, below the data set's last",
            (f, s) => ShownResearch(f, s) is { } shown
                ? (shown.Level < s.World.Definitions.MaxLevel("research", shown.Kind) ? ExpectedFigure.Of(shown.Level + 1) : ExpectedFigure.NotShown("the research is at the data set's last level"))
                : null),
        new(Research, "Research Upgrade Info Window(Clone)/Stats/Improvement(Clone)/Current", "the row's figure of the server's level of the research in the data set, in the page's order of rows",
            (f, s) => ShownResearch(f, s) is { } shown ? Improvement(f, ImprovementRows(s, "research", shown.Kind, shown.Level), next: false) : null),
        new(Research, "Research Upgrade Info Window(Clone)/Stats/Improvement(Clone)/Next", "the row's figure of the level after the server's in the data set, in the page's order of rows",
            (f, s) => ShownResearch(f, s) is { } shown ? Improvement(f, ImprovementRows(s, "research", shown.Kind, shown.Level), next: true) : null),
        new(Research, "Research Cost Container(Clone)/Costs/Cost Row(Clone)/Cost(Clone)/Cost/Quantity", "the data set's cost in the row's currency of the level after the server's",
            (f, s) => ShownResearch(f, s) is { } shown && f.Row<CostComponent>()?.cost is { } cost ? NextResearchCost(s, shown, cost.TargetSubtype) : null),
        new(Research, "Research Cost Container(Clone)/Buttons/Upgrade Button/Lower Row/Text", "the data set's seconds of the level after the server's, which the server's research takes",
            (f, s) => ShownResearch(f, s) is { } shown ? ExpectedFigure.CountingDown(s.World.Definitions.Seconds("research", shown.Kind, shown.Level + 1)) : null),
        new(Research, "Research Cost Container(Clone)/Buttons/Instant Button/Lower Row/Text", "the server's premium price of the next level at once: its time past the player's allowance and what the player lacks of its costs",
            (f, s) => ShownResearch(f, s) is { } shown ? ExpectedFigure.Of(InstantResearchPrice(s, shown)) : null),
        new(Research, "Research Upgrade Info Window(Clone)/Bottom Section/Upgrade In Progress(Clone)/Time Remaining", "the server's end of the research's running level against the server's clock",
            (f, s) => ShownResearch(f, s) is { End: var end } && end > s.Now ? ExpectedFigure.CountingDown(end - s.Now) : null),
        new(Research, "Research Lab(Clone)/Texts/Number", "the lab's place among the labs", (f, s) => Place<ResearchLabComponent>(f)),
        new(Research, "Research Lab(Clone)/Texts/Timer/Time", "the end of the lab's research on the server against the server's clock",
            (f, s) => f.Row<ResearchLabComponent>()?.GetResearch()?.Subtype is { } research && ServerResearch(s, research) is { } held
                && ServerCopy.Number(held["upgrade_ts"]) is var end && end > s.Now ? ExpectedFigure.CountingDown(end - s.Now) : null),

        // The daily rewards: each day of the server's list and what it gives (in the first week the third and seventh
        // days with their tutorial's reward of the data set), and the VIP points the server's next claim gives.
        new(DailyRewards, "Daily Reward Day(Clone)/Number", "the row's day in the server's daily rewards",
            (f, s) => f.Row<DailyRewardDayComponent>() is { } day && day.GetDay() >= 0 && day.GetDay() < DailyList(s).Count ? ExpectedFigure.Of(day.GetDay() + 1) : null),
        new(DailyRewards, "Daily Reward Day(Clone)/Rewards/Reward(Clone)/Quantity Plate/Quantity", "the server's daily reward of the row's day of the tile's kind, with the first week's tutorial rewards of the data set",
            (f, s) => f.Row<DailyRewardDayComponent>() is { } day && f.Row<ItemQuantityComponent>()?.GetRewardable()?.GetDocumentSubtype() is { } kind && DayReward(s, day.GetDay()) is { } reward
                ? Rewarded(reward, kind) : null),
        new(DailyRewards, "Bonus/Day Streak", "the server's count of the player's days claimed in a row", (f, s) => ExpectedFigure.Of(Counted(s, "consecutive_vip_points"))),
        new(DailyRewards, "Bonus/VIP/VIP Points", "the VIP points the server's next daily claim gives, by its streak and the game's settings", (f, s) => ExpectedFigure.Of(NextDailyVipPoints(s))),

        // An item's buy pop-up: the server's quantity of it, its name, and the data set's price band in the pop-up's
        // currency for the quantity picked.
        new(ItemBuy, "Item Interact Info(Clone)/Owned", "the server's quantity of the item", (f, s) => Owned(s, f.Row<ItemInteractInfoContainer>()?.item?.Subtype)),
        new(ItemBuy, "Item Interact Info(Clone)/Texts/Name", "the served language file's name of the item", (f, s) => Name(f.Row<ItemInteractInfoContainer>()?.item?.Subtype)),
        new(ItemBuy, "Item Interact Buttons(Clone)/Quantity/Quantity Field/Text Area/Text", Picked, (f, s) => ExpectedFigure.From(Picked)),
        new(ItemBuy, "Item Interact Buttons(Clone)/Actions/Buy Button/Text", "the data set's price band of the item in the pop-up's currency, once for each picked",
            (f, s) => f.Row<ItemInteractButtonContainer>() is { item.Subtype: { } item } buttons
                ? Price(s, item, CurrencyTypeConverter.Get(buttons.paymentCurrency), Math.Max(1, buttons.GetNumUsed())) : null),
    ];

    private static IEnumerable<FigureSource> CarrierParts(string content) =>
    [
        new(content, "Carrier Details Sub Panel(Clone)/Heading/Message", "the data set's power of the carrier's level and rank on the server",
            (f, s) => ShownCarrier(f, s) is { } c ? ExpectedFigure.Of(CarrierPower(s, c)) : null),
        new(content, "Player Carrier Overview Content(Clone)/Power Text", "the data set's power of the carrier's level and rank on the server",
            (f, s) => ShownCarrier(f, s) is { } c ? ExpectedFigure.Of(CarrierPower(s, c)) : null),
        new(content, "Carrier Level Container(Clone)/Level Text", "the server's level of the carrier and the data set's last level of its kind",
            (f, s) => ShownCarrier(f, s) is { } c ? ExpectedFigure.Of(c.Level, s.World.Definitions.MaxLevel(CarrierType, c.Kind)) : null),
        new(content, "Carrier Level Container(Clone)/Level Up Button/Text", "the data set's experience cost of the level after the server's",
            (f, s) => ShownCarrier(f, s) is { } c ? ExpectedFigure.Of(NextLevelExperience(s, c)?.Quantity ?? 0) : null),
        new(content, "Carrier Overview Tab Footer(Clone)/Cost Row/Required Cost Text", "the server's holding of the next rank's first cost in the data set and that cost, or of the last rank's",
            (f, s) => ShownCarrier(f, s) is { } c ? CarrierCostBox(s, c) : null),
        new(content, "Armour/Armour Value", "the data set's armour of the carrier's level on the server", (f, s) => ShownCarrier(f, s) is { } c ? CarrierAttribute(f, s, c, armour: true) : null),
        new(content, "Attributes/Attribute List Component(Clone)/Value", "the data set's attribute of the row, of the carrier's level on the server, armour apart",
            (f, s) => ShownCarrier(f, s) is { } c ? CarrierAttribute(f, s, c, armour: false) : null),
    ];

    // A buy-and-use row of an item: the server's quantity of it, its served name, the quantity picked and its price.
    private static IEnumerable<FigureSource> ItemRows(string content, string row) =>
    [
        new(content, row + "/Item Info(Clone)/Owned", "the server's quantity of the row's item", (f, s) => Owned(s, RowItem(f))),
        new(content, row + "/Item Info(Clone)/Reward(Clone)/Quantity Plate/Quantity", "the server's quantity of the row's item", (f, s) => Owned(s, RowItem(f))),
        new(content, row + "/Item Info(Clone)/Texts/Name", "the served language file's name of the row's item", (f, s) => Name(RowItem(f))),
        new(content, row + "/Quantity/Quantity Field/Text Area/Text", Picked, (f, s) => ExpectedFigure.From(Picked)),
        new(content, row + "/Quantity/Action Button/Text", "the data set's price band of the row's item in the row's currency, once for each picked", (f, s) => RowPrice(f, s)),
    ];
}
