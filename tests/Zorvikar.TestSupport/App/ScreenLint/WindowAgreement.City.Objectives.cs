using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Campaign.Assignments;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.App.Tests.ScreenLint;

// How the objectives window's figures are read from the server's copy: each objective's level as the server holds it
// and its next level's requirements as the server's collect rule checks them, the chapters built of objectives, the
// daily trials the server counts, the running battle pass, and the missions the server hands out.
public static partial class WindowAgreement
{
    private const string Objectives = "ObjectivesPanel";
    private const string ObjectiveType = "objective";
    private const string ChapterCategory = "category7";
    private const string HeroCategory = "category5";
    private const string HeroLevelUps = "hero_levelups";

    // The client's own guided path of objectives, which its in-progress page and badge walk, as the game ships it.
    private static readonly Lazy<IReadOnlyList<(string Objective, int Level)>> GuidedPath = new(() =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "objectives.json")))!
            .Select(pair => (pair.Key, pair.Value)).ToList());

    private static IReadOnlyList<FigureSource> ObjectivesSources =>
    [
        // The tabs' badges: the current chapter's objectives done and not collected, the daily trials done and not
        // claimed, the guided path's objectives done and not collected, and the missions ended and not collected.
        new(Objectives, "Tab Row/Tab 0/Badge Slot/Badge/Count", "the current chapter's objectives whose level the server's collect rule allows and the server does not hold",
            (f, s) => Badge(CurrentChapter(s) is { } chapter ? ChapterGoals(s, chapter).Count(goal => LevelMet(s, goal.Objective, goal.Level) && !Collected(s, goal.Objective, goal.Level)) : 0)),
        new(Objectives, "Tab Row/Tab 1/Badge Slot/Badge/Count", "the server's daily trials at their target and not claimed, as its trial rules read its records over their documents",
            (f, s) => Badge(ServerTrials(s).Count(trial => ServerCopy.Number(trial["progress"]) >= DailyTrials.Target(s.World.Definitions, trial) && !DailyTrials.Flag(s.World.Definitions, trial, "claimed")))),
        new(Objectives, "Tab Row/Tab 2/Badge Slot/Badge/Count", "the guided path's objectives whose level the server's collect rule allows and the server does not hold",
            (f, s) => Badge(GuidedPath.Value.Count(goal => s.World.Definitions.Has(ObjectiveType, goal.Objective) && LevelMet(s, goal.Objective, goal.Level) && !Collected(s, goal.Objective, goal.Level)))),
        new(Objectives, "Tab Row/Tab 3/Badge Slot/Badge/Count", "the server's missions whose end has come on the server's clock",
            (f, s) => Badge(ServerMissions(s).Count(mission => ServerCopy.Number(mission["complete_ts"]) is > 0 and var end && end <= s.Now))),

        // The chapter: its served name, and its objectives the server holds collected out of those it asks.
        new(Objectives, "Objective Chapter Header(Clone)/Texts/Chapter Name", "the served language file's name of the data set's chapter",
            (f, s) => f.Row<ObjectiveChapterHeaderComponent>()?.objective?.Subtype is { } chapter ? ExpectedFigure.Reading(ServerCopy.Text(ObjectiveName(s, chapter))) : null),
        new(Objectives, "Chapter Progress/Progress Text", "the chapter's objectives the server holds collected to the level it asks, out of those it asks",
            (f, s) => f.Row<ObjectiveChapterHeaderComponent>()?.objective?.Subtype is { } chapter && ChapterGoals(s, chapter) is var goals
                ? ExpectedFigure.Of(goals.Count(goal => Collected(s, goal.Objective, goal.Level)), goals.Count) : null),

        // An objective's row, on the chapter's page and the in-progress page alike.
        new(Objectives, "Objective Row(Clone)/Texts/Label", "the served language file's name of the objective with its level's target in the data set",
            (f, s) => ShownObjective(f) is { } row ? ObjectiveLabel(s, row.Objective, row.Level) : null),
        new(Objectives, "Objective Row(Clone)/Texts/Progress Quantity", "the server's progress to the level's first requirement in the data set, out of what it asks, until the server holds the level collected",
            (f, s) => ShownObjective(f) is { } row ? ObjectiveProgress(s, row.Objective, row.Level) : null),
        new(Objectives, "Objective Row(Clone)/Rewards/Reward(Clone)/Quantity Plate/Quantity", "the data set's level's reward of the tile's kind, else the share of its costs the server's collect rule pays, and the power it adds",
            (f, s) => ShownObjective(f) is { } row ? ObjectiveReward(f, s, row.Objective, row.Level) : null),

        // The daily trials: the claim trials' chest targets and the progress of the largest, the server's next turn of
        // the trials, the running battle pass's tier and its rewards to claim, and each chain's trial as the server
        // holds it.
        new(Objectives, "Daily Trial Chest(Clone)/Chest Label", "the target of the chest's trial, as the server's trial rules read it",
            (f, s) => f.Row<DailyTrialChestComponent>()?.trial?.Subtype is { } trial && ServerTrial(s, trial) != null ? ExpectedFigure.Of(TrialTarget(s, trial)) : null),
        new(Objectives, "Daily Trial Header/Top/Dailies Complete Quantity", "the server's progress of the claim trial with the largest target",
            (f, s) => ExpectedFigure.Of(ServerTrials(s).Where(trial => DailyTrials.Source(s.World.Definitions, trial) == 0)
                .OrderBy(trial => DailyTrials.Target(s.World.Definitions, trial)).Select(trial => ServerCopy.Number(trial["progress"])).LastOrDefault())),
        new(Objectives, "Daily Trial Header/Reset/Daily Reset Timer", "the server's next midnight its daily trials turn at, against the server's clock",
            (f, s) => ExpectedFigure.CountingDown(Math.Max(0, RewardRules.Midnight(s.Now) + Day - s.Now))),
        new(Objectives, "Daily Trial Header/Battle Pass/Battle Pass Level", "the tier the player's points on the server reach in the data set's running pass",
            (f, s) => FirstRunningPass(s) is { } uid && PassReached(s, uid) is { } reached ? ExpectedFigure.Of(reached + 1) : null),
        new(Objectives, "Daily Trial Header/Battle Pass/HUD Notification(Clone)/Count", "the tiers the player's points on the server reach beyond those the server holds claimed, on each track the player holds",
            (f, s) => FirstRunningPass(s) is { } uid && PassReached(s, uid) is { } reached ? ExpectedFigure.Of(PassUnclaimed(s, uid, reached)) : null),
        new(Objectives, "Trial Row(Clone)/Texts/Label", "the served language file's name of the row's trial with its target",
            (f, s) => f.Row<TrialComponent>()?.currentTrial?.Subtype is { } trial && ServerTrial(s, trial) != null
                ? NameWithTarget(s.World.Definitions.GetString("trial", trial, "name"), TrialTarget(s, trial)) : null),
        new(Objectives, "Trial Row(Clone)/Texts/Progress Quantity", "the server's progress of the row's trial, its target once done or claimed, out of that target",
            (f, s) => f.Row<TrialComponent>()?.currentTrial?.Subtype is { } trial && ServerTrial(s, trial) is { } held && TrialTarget(s, trial) is var target
                ? ExpectedFigure.Of(DailyTrials.Flag(s.World.Definitions, held, "claimed") ? target : Math.Min(ServerCopy.Number(held["progress"]), target), target)
                : null),
        new(Objectives, "Trial Row(Clone)/Rewards/Reward(Clone)/Quantity Plate/Quantity", "the server's trial's reward of the tile's kind, its record's else its document's",
            (f, s) => f.Row<TrialComponent>()?.currentTrial?.Subtype is { } trial && ServerTrial(s, trial) is { } held && DailyTrials.Reward(s.World.Definitions, held) is { } reward
                && f.Row<ItemQuantityComponent>()?.GetRewardable()?.GetDocumentSubtype() is { } kind ? Rewarded(reward, kind) : null),

        // A mission of the server's: the carriers' level, its time and its reward as the data set's mission holds
        // them, and its end while it runs.
        new(Objectives, "Assignments Component(Clone)/Facts/Level Captule/Level Text", "the data set's carriers' level of the row's mission",
            (f, s) => RowMission(f, s) is { } mission ? ExpectedFigure.Of(s.World.Definitions.GetLong("mission", mission, "carrier_level") ?? 0) : null),
        new(Objectives, "Assignments Component(Clone)/Facts/Start Time Text", "the data set's duration of the row's mission",
            (f, s) => RowMission(f, s) is { } mission ? ExpectedFigure.CountingDown(s.World.Definitions.GetLong("mission", mission, "duration") ?? 0) : null),
        new(Objectives, "Assignments Component(Clone)/Bottom/Rewards/Reward(Clone)/Quantity Plate/Quantity", "the data set's reward of the row's mission of the tile's kind",
            (f, s) => RowMission(f, s) is { } mission && DataSetDocument(s, "mission", mission)?["reward"] is JsonObject reward
                && f.Row<ItemQuantityComponent>()?.GetRewardable()?.GetDocumentSubtype() is { } kind ? Rewarded(reward, kind) : null),
        new(Objectives, "Assignments Component(Clone)/Timer Area/Timer Text", "the server's end of the row's mission against the server's clock",
            (f, s) => RowMission(f, s) is { } mission && ServerMissions(s).FirstOrDefault(held => (string?)held["subtype"] == mission) is { } held
                ? ExpectedFigure.CountingDown(Math.Max(0, ServerCopy.Number(held["complete_ts"]) - s.Now)) : null),
    ];

    // A badge shows from one; with none it is hidden.
    private static ExpectedFigure Badge(long count) => count > 0 ? ExpectedFigure.Of(count) : ExpectedFigure.NotShown("the server holds nothing for the badge to count");

    private static (string Objective, int Level)? ShownObjective(WindowFigure figure) =>
        figure.Row<ObjectiveComponent>() is { objective.Subtype: { } objective } row ? (objective, row.targetLevel) : null;

    private static string ObjectiveName(ServerCopy server, string objective) => server.World.Definitions.GetString(ObjectiveType, objective, "name") ?? objective;

    private static JsonElement? ObjectiveLevel(ServerCopy server, string objective, int level) => server.World.Definitions.Level(ObjectiveType, objective, level);

    private static List<JsonElement> LevelRequirements(ServerCopy server, string objective, int level) => Listed(ObjectiveLevel(server, objective, level), "requirements");

    private static long ServerObjectiveLevel(ServerCopy server, string objective) =>
        ServerCopy.Number(server.Player["objectives"]?.AsArray().OfType<JsonObject>().FirstOrDefault(held => (string?)held["subtype"] == objective)?["level"]);

    private static bool Collected(ServerCopy server, string objective, int level) => ServerObjectiveLevel(server, objective) >= level;

    // The data set's first chapter the server holds no level of.
    private static string? CurrentChapter(ServerCopy server) =>
        server.World.Definitions.SubtypesOf(ObjectiveType).FirstOrDefault(objective => ObjectiveCategory(server, objective) == ChapterCategory
            && server.Player["objectives"]?.AsArray().OfType<JsonObject>().Any(held => (string?)held["subtype"] == objective) != true);

    private static string? ObjectiveCategory(ServerCopy server, string objective) =>
        server.World.Definitions.Get(ObjectiveType, objective, "category") is { } category ? Word(category, "subtype") : null;

    // The objectives a chapter's level asks for, with the level of each.
    private static List<(string Objective, int Level)> ChapterGoals(ServerCopy server, string chapter) =>
        [.. LevelRequirements(server, chapter, 1).Where(requirement => Word(requirement, "subtype") == ObjectiveType && Word(requirement, "target_subtype") is not null)
            .Select(requirement => (Word(requirement, "target_subtype")!, (int)Real(requirement, "level")))];

    // Whether the server's collect rule lets the player collect the objective's level: each of its requirements met
    // by the server's copy.
    private static bool LevelMet(ServerCopy server, string objective, int level) =>
        ObjectiveLevel(server, objective, level) is not null && LevelRequirements(server, objective, level).All(requirement => RequirementMet(server, requirement));

    private static bool RequirementMet(ServerCopy server, JsonElement requirement)
    {
        string target = Word(requirement, "target_subtype") ?? string.Empty;
        long wanted = (long)Real(requirement, "level");
        long count = Math.Max(1, (long)Real(requirement, "quantity"));
        return Word(requirement, "subtype") switch
        {
            "structure" => AllStructures(server).Count(structure => StructureKind(structure) == target && StructureLevel(structure) >= wanted) >= count,
            "research" => ServerCopy.Number(ServerResearch(server, target)?["level"]) >= wanted,
            ObjectiveType => ServerObjectiveLevel(server, target) >= wanted,
            "counter" => Counted(server, target) >= count,
            "alliance" => ServerCopy.Number(server.Player["alliance"]) > 0,
            "global" when target == "server_time_gte" => server.Now >= wanted,
            "global" when target == "server_time_lte" => server.Now <= wanted,
            _ => true,
        };
    }

    private static IEnumerable<JsonObject> AllStructures(ServerCopy server) =>
        (server.Player["cities"]?.AsArray().OfType<JsonObject>() ?? []).SelectMany(city => city["structures"]?.AsArray().OfType<JsonObject>() ?? []);

    // The level's target: a hero's level-ups one more than the counter asks, else the quantity where more than one is
    // asked, else the level.
    private static long ObjectiveTarget(ServerCopy server, string objective, int level)
    {
        if (LevelRequirements(server, objective, level) is not [var first, ..])
        {
            return 0;
        }

        long quantity = (long)Real(first, "quantity");
        if (ObjectiveCategory(server, objective) == HeroCategory)
        {
            return quantity + (Word(first, "target_subtype") == HeroLevelUps ? 1 : 0);
        }

        return quantity > 1 ? quantity : (long)Real(first, "level");
    }

    private static ExpectedFigure ObjectiveLabel(ServerCopy server, string objective, int level) => NameWithTarget(ObjectiveName(server, objective), ObjectiveTarget(server, objective, level));

    // The numbers of a served name once its place is filled with the target.
    private static ExpectedFigure NameWithTarget(string? key, long target) =>
        ExpectedFigure.Of([.. NumberPart().Matches(ServerCopy.Text(key ?? string.Empty).Replace("{0}", target.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal))
            .Select(match => Read(match).Value)]);

    private static ExpectedFigure ObjectiveProgress(ServerCopy server, string objective, int level)
    {
        if (Collected(server, objective, level))
        {
            return ExpectedFigure.NotShown("the server holds the level collected");
        }

        if (LevelRequirements(server, objective, level) is not [var first, ..])
        {
            return ExpectedFigure.NotShown("the data set's level asks nothing");
        }

        string target = Word(first, "target_subtype") ?? string.Empty;
        long wanted = (long)Real(first, "level");
        long quantity = (long)Real(first, "quantity");
        (long Have, long Needed)? progress = Word(first, "subtype") switch
        {
            "counter" when ObjectiveCategory(server, objective) == HeroCategory && target == HeroLevelUps && Hero(server) != null => (Counted(server, target) + 1, quantity + 1),
            "counter" => (Counted(server, target), quantity),
            "structure" when quantity < 2 => (HomeStructures(server, target).Select(StructureLevel).DefaultIfEmpty(0).Max(), wanted),
            "structure" => (HomeStructures(server, target).Count(structure => wanted < 2 || StructureLevel(structure) >= wanted), quantity),
            "research" => (ServerCopy.Number(ServerResearch(server, target)?["level"]), wanted),
            _ => null,
        };
        return progress is { } shown && !(Word(first, "subtype") == "counter" && shown.Needed == 1)
            ? ExpectedFigure.Of(Math.Min(shown.Have, shown.Needed), shown.Needed)
            : ExpectedFigure.NotShown("the level's requirement has no progress to show");
    }

    // A tile of the level's reward, or of the power it adds over the level before.
    private static ExpectedFigure? ObjectiveReward(WindowFigure figure, ServerCopy server, string objective, int level)
    {
        if (figure.Row<ItemQuantityComponent>() is not { } tile || ObjectiveLevel(server, objective, level) is not { } held)
        {
            return null;
        }

        if (tile.GetRewardable()?.GetDocumentSubtype() is not { } kind)
        {
            decimal before = level < 2 ? 0 : ObjectiveLevel(server, objective, level - 1) is { } earlier ? Real(earlier, "power") : 0;
            return ExpectedFigure.Of(Real(held, "power") - before);
        }

        return held.TryGetProperty("reward", out JsonElement own)
            ? Rewarded(JsonNode.Parse(own.GetRawText())!.AsObject(), kind)
            : Rewarded(ShareOfCosts(server, objective, held, level), kind);
    }

    // As the server's collect rule pays a structure or research objective's level without a reward of its own: the
    // game's share of the currency costs of what it asks for at the objective's level, each rounded down.
    private static JsonObject ShareOfCosts(ServerCopy server, string objective, JsonElement level, int index)
    {
        (string key, long fallback) = ObjectiveCategory(server, objective) switch
        {
            "category1" => ("structure_objective_reward", 25L),
            "category2" => ("research_objective_reward", 15L),
            _ => (string.Empty, 0L),
        };
        var currencies = new JsonArray();
        if (key.Length > 0)
        {
            double share = (server.World.Config["game"]?[key] is JsonValue value && value.TryGetValue(out long configured) ? configured : fallback) / 100d;
            foreach (JsonElement requirement in Listed(level, "requirements"))
            {
                if (Word(requirement, "subtype") is ("structure" or "research") and var type && Word(requirement, "target_subtype") is { } target)
                {
                    foreach (Zorvikar.LocalServer.Data.CostDefinition cost in server.World.Definitions.Costs(type, target, index).Where(cost => cost.Kind == "currency"))
                    {
                        currencies.Add(new JsonObject { ["subtype"] = cost.Subtype, ["quantity"] = (long)Math.Floor(cost.Quantity * share) });
                    }
                }
            }
        }

        return new JsonObject { ["currencies"] = currencies };
    }

    // The player's daily trials as the server's trial rules hold them: its records, with every player trial of the data
    // set it keeps no record of yet made at no progress.
    private static List<JsonObject> ServerTrials(ServerCopy server)
    {
        var player = new PlayerState(server.Uid, (JsonObject)server.Player.DeepClone());
        lock (player.Gate)
        {
            return DailyTrials.All(server.World.Definitions, player);
        }
    }

    // The trial's target: its record's own, else its document's, as the server's trial rules read it.
    private static long TrialTarget(ServerCopy server, string trial) => ServerTrial(server, trial) is { } held ? DailyTrials.Target(server.World.Definitions, held) : 0;

    private static bool Flag(JsonObject owner, string key) => owner[key] is JsonValue value && value.TryGetValue(out bool flag) && flag;

    private static IEnumerable<JsonObject> ServerMissions(ServerCopy server) => server.Player["missions"]?.AsArray().OfType<JsonObject>() ?? [];

    private static string? RowMission(WindowFigure figure, ServerCopy server) =>
        figure.Row<AssignmentsComponent>()?.GetMission()?.Subtype is { } mission && ServerMissions(server).Any(held => (string?)held["subtype"] == mission) ? mission : null;

    private static long? FirstRunningPass(ServerCopy server) =>
        server.Player["_battle_passes"]?["active"]?.AsArray().OfType<JsonObject>().FirstOrDefault() is { } pass ? ServerCopy.Number(pass["uid"]) : null;

    private static JsonObject? PassContribution(ServerCopy server, long uid) =>
        server.Player["battle_pass_contrib"]?.AsArray().OfType<JsonObject>().FirstOrDefault(c => ServerCopy.Number(c["battle_pass"]) == uid);

    // The last tier of the data set's pass the player's points on the server reach, counted from 0.
    private static int? PassReached(ServerCopy server, long uid) =>
        PassTiers(server, uid) is { Count: > 0 } tiers
            ? Math.Max(0, tiers.FindLastIndex(tier => Whole(tier, "points_required") <= ServerCopy.Number(PassContribution(server, uid)?["points"])))
            : null;

    private static long PassUnclaimed(ServerCopy server, long uid, int reached)
    {
        JsonObject? held = PassContribution(server, uid);
        long unclaimed = Math.Max(0, reached - Whole(held, "claimed_tier") + 1);
        return held != null && Flag(held, "premium") ? unclaimed + Math.Max(0, reached - Whole(held, "claimed_premium_tier") + 1) : unclaimed;
    }
}
