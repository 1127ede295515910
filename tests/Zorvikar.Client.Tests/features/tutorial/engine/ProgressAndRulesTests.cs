/*
 * Checks how a tutorial record hands out rewards and how prerequisites and validation rules judge
 * a player. Login builds a player from a snapshot with chosen counters, tutorials and daily
 * rewards. Prerequisite and Rule turn a kind and its parameters into a document and give it to the
 * matching factory, which returns null when it cannot make one. The objects they make take no
 * player as an argument, so a test must log in before it asks them anything.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using TutorialRecord = Zorvikar.Client.Data.Model.Tutorials.Tutorial;

namespace Zorvikar.Client.Tests.Features.Tutorial.Engine;

/// <summary>The server's record grants each entry's reward once; prerequisites and rules read the player as it is when asked.</summary>
public sealed class ProgressAndRulesTests : IDisposable
{
    /// <summary>
    /// The three entries have indexes 0 to 2. The first has no reward and the others give 1 and 2
    /// gold, so each total tells which entries were paid.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "Gold"}}},
         "tutorial": {"_subtypes": {"intro": {"steps": [{}, {"reward": {"currencies": [{"subtype": "gold", "quantity": 1}]}},
                                                        {"reward": {"currencies": [{"subtype": "gold", "quantity": 2}]}}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    [Fact]
    public void EachEntryReachedGrantsItsRewardOnceAndARecordPastTheEndGrantsNothing()
    {
        var player = Login("""{"dailies": 0}""", """[{"subtype": "intro", "step": 0}]""");
        TutorialRecord record = player.GetTutorials().Single();
        long gold = player.CurrencySet.Quantity("gold");

        // From step 0 this reaches entry 1 and adds 1 gold. The next advance reaches entry 2, the
        // last, adds 2 more and completes the record. A third one reaches step 3, equal to the
        // length, and only warns.
        record.AdvanceStep();
        Assert.Equal((gold + 1, false), (player.CurrencySet.Quantity("gold"), record.IsComplete()));
        record.AdvanceStep();
        Assert.Equal((gold + 3, true), (player.CurrencySet.Quantity("gold"), record.IsComplete()));
        record.AdvanceStep();

        Assert.Equal(gold + 3, player.CurrencySet.Quantity("gold"));
        Assert.Contains("Step went beyond the steps allowed: intro step: 3 length: 3", world.Log.Warnings);
    }

    [Theory]
    [InlineData(2, true, true)]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    public void TheFirstWeekRewardOfADayIsMetOneDayEarlyWhileTodaysRewardMayStillBeOpened(int index, bool openable, bool met)
    {
        var player = Login("{\"dailies\": " + index + "}", "[]");
        // A last reward time of 0 leaves today's reward open, while the current server time means
        // it has been taken.
        player.LastDailyRewardTime = openable ? 0 : PlayerWorld.ServerTime;

        // For day 3, index 2 is enough while today's reward can still be opened, as that would
        // bring it to 3. Once today's is taken, index 2 falls short and index 3 is needed.
        Assert.Equal(met, Prerequisite("first_week_daily_reward", ("day", "3"))!.CheckPrerequisiteMet());
    }

    [Theory]
    [InlineData("x", true)]
    [InlineData("99", false)]
    public void AStructureLevelThatIsNotANumberCountsAsZero(string level, bool met)
    {
        var player = Login("{}", "[]");
        // "x" is read as level 0, which any farm level reaches, so a badly written level makes the
        // prerequisite pass rather than fail.
        Assert.Equal(met, Prerequisite("structure_level", ("structure", "farm"), ("level", level))!.CheckPrerequisiteMet());
    }

    [Fact]
    public void APrerequisiteOrRuleLackingItsParameterIsNotMade()
    {
        Login("{}", "[]");

        Assert.Null(Prerequisite("structure_level", ("level", "1")));
        Assert.Null(Rule("collected_objective_rule"));
        Assert.Null(Rule("moon_is_full"));
        // A parameter the rule does not use is no obstacle; only a missing one or an unknown kind
        // gives null.
        Assert.NotNull(Rule("has_alliance", ("anything", "at all")));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void JoinedAlliancesCompletesOnlyUpToItsTotal(int joined, bool complete)
    {
        var player = Login("{\"alliances_joined\": " + joined + "}", "[]");
        // Shows that the player is in an alliance in both cases, so the failure with 2 joined
        // against a total of 1 comes from the count.
        Assert.True(player.HasAlliance());

        Assert.Equal(complete, Rule("alliances_joined", ("total_joined", "1"))!.IsComplete());
    }

    [Theory]
    [InlineData(3, 3, 7, true)]
    [InlineData(2, 5, 3, false)]
    [InlineData(0, 7, 7, true)]
    public void TheFirstWeekRewardIsClaimedAtItsDayOrAfterMoreThanSixDailies(int index, int dailies, int rewards, bool complete)
    {
        var player = Login("{\"dailies\": " + dailies + "}", "[]", rewards);
        // The index is dailies modulo rewards: 3 of 7 gives 3, 5 of 3 gives 2, and 7 of 7 wraps
        // round to 0.
        Assert.Equal(index, player.GetDailyRewardIndex());

        // Index 3 reaches day 3. Index 2 with 5 dailies meets neither condition. Index 0 after 7
        // dailies passes only because more than six were claimed, which keeps the rule complete
        // once the index has wrapped.
        Assert.Equal(complete, Rule("first_week_reward_claimed", ("day", "3"))!.IsComplete());
    }

    [Fact]
    public void AnObjectiveThePlayerLacksMakesItsStepInvalidAndASceneRuleAloneNeverCompletes()
    {
        Login("{}", "[]");
        var tutorial = new ClientTutorial("intro");
        var scene = tutorial.AddNewStep();
        // The scene rule is the step's only rule, so nothing else could complete it or make it
        // invalid.
        scene.AddValidationRule(Rule("initial_scene_rule", ("target_scene_state", "Tutorial"))!);
        var objective = tutorial.AddNewStep();
        objective.AddValidationRule(Rule("collected_objective_rule", ("objective", "objective_nobody_has"))!);

        Assert.Equal((false, false), (scene.CheckComplete(), scene.CheckInvalid()));
        Assert.Equal((false, true), (objective.CheckComplete(), objective.CheckInvalid()));
    }

    /// <summary>
    /// Counters are written as a plain object of names and whole numbers and turned here into the
    /// list of subtype and quantity that the snapshot uses. The default of 7 daily rewards keeps
    /// the index equal to the dailies count below 7.
    /// </summary>
    private Zorvikar.Client.Data.Model.Players.Player Login(string counters, string tutorials, int rewards = 7)
    {
        var list = new JsonArray();
        foreach (var (name, value) in JsonNode.Parse(counters)!.AsObject())
        {
            list.Add(new JsonObject { ["subtype"] = name, ["quantity"] = value!.GetValue<int>() });
        }

        var snapshot = JsonNode.Parse(PlayerWorld.SnapshotWith(
            ("counters", list), ("tutorials", JsonNode.Parse(tutorials)), ("daily_rewards", Days(rewards)),
            ("currencies", JsonNode.Parse("""[{"subtype": "gold", "quantity": 100}]"""))))!;

        // The fixture's city is the player's home.
        snapshot["cities"]![0]!["subtype"] = City.HomeSubtype;
        var player = world.Login(snapshot.ToJsonString());
        // Logging in may write to the log too; clearing it leaves only what the test itself
        // causes.
        world.Log.Errors.Clear();
        world.Log.Warnings.Clear();
        return player;
    }

    // The daily reward index is the claimed count taken modulo the number of daily rewards.
    private static JsonArray Days(int count) => new([.. Enumerable.Range(1, count).Select(static day => (JsonNode)new JsonObject { ["subtype"] = "daily_day_" + day })]);

    private static IClientTutorialPrerequisite? Prerequisite(string kind, params (string Key, string Value)[] parameters) =>
        TutorialPrequisiteClientFactory.Instance.CreatePrerequisite(Document<TutorialPrerequisiteClient>(kind, parameters));

    private static ClientTutorialValidationRule? Rule(string kind, params (string Key, string Value)[] parameters) =>
        TutorialStepValidationClientFactory.Instance.CreateRule(Document<TutorialStepValidationClient>(kind, parameters));

    /// <summary>
    /// Parameters travel as a list of key and value objects, both texts, so numbers such as a day
    /// or level are passed as strings and read by the rule.
    /// </summary>
    private static T Document<T>(string kind, (string Key, string Value)[] parameters)
        where T : Zorvikar.Client.Data.Documents.JsonGameMold, new()
    {
        var json = new JsonObject { ["subtype"] = kind, ["parameters"] = new JsonArray([.. parameters.Select(static p => (JsonNode)new JsonObject { ["key"] = p.Key, ["value"] = p.Value })]) };
        return Zorvikar.Client.Tests.Data.Documents.Fixtures.ClientDocumentKit.Parse<T>(json.ToJsonString());
    }
}
