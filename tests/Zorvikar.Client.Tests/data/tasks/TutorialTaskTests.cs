/*
 * Steps a tutorial, completes one and claims a daily trial, checking the gold granted, the stored
 * progress and the command sent. Login must come first in a test: it sets the player, replaces
 * tutorials, trials, counters and gold with known values, and enables the command handler. Tests
 * read the gold before running a task and compare the difference afterwards, while the reward
 * sizes in Documents show which steps were paid out.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The tutorial and daily trial tasks on a logged-in player.</summary>
public sealed class TutorialTaskTests : IDisposable
{
    // Reaching step n of "intro" grants 2^(n-1) gold.
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "Gold"}}},
         "counter": {"_subtypes": {"daily_trials_claimed": {}, "gold_rewarded": {}}},
         "tutorial": {"_subtypes": {"intro": {"steps": [{}, {"reward": {"currencies": [{"subtype": "gold", "quantity": 1}]}},
                                                        {"reward": {"currencies": [{"subtype": "gold", "quantity": 2}]}},
                                                        {"reward": {"currencies": [{"subtype": "gold", "quantity": 4}]}}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly QueuedCommands commands;
    /// <summary>
    /// Set by Login, so it must not be read before that call.
    /// </summary>
    private Player player = null!;

    public TutorialTaskTests()
    {
        commands = new QueuedCommands(world.Game);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheFirstStepUpOfATutorialWithoutARecordMakesItAtStepZeroAndAdvancesItToOne()
    {
        Login("[]");
        long gold = player.CurrencySet.Quantity("gold");

        Assert.True(new TutorialTask("intro").Execute());

        Tutorial record = Assert.Single(player.GetTutorials());
        // The tutorial has four steps, numbered 0 to 3. The new record begins at 0 and this one
        // step up takes it to 1, whose reward is 1 gold.
        Assert.Equal(("intro", 1, 4), (record.tutorialSubtype, record.Step, record.steps.Count));
        Assert.Equal(gold + 1, player.CurrencySet.Quantity("gold"));
        NetCommand command = Assert.Single(commands.Take());
        Assert.Equal(("/player/stepup_tutorial", "tutorial_subtype=intro"), (command.Command, command.Params));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void AStepUpPastTheLastStepIsRefused(int step, bool allowed)
    {
        // Step 2 can still move to 3, the last one; from 3 there is nowhere to go.
        Login("[{\"subtype\": \"intro\", \"step\": " + step + "}]");

        Assert.Equal(allowed, new TutorialTask("intro").Validate());
        Assert.False(new TutorialTask("unknown").Validate());
    }

    /// <summary>
    /// From step 1 the player passes 2 and 3 and gets 2 + 4 = 6 gold; the reward of step 1 is not
    /// paid again. From step 3 nothing is granted, yet the task still runs and sends its command.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(3, 0)]
    public void CompletingATutorialAdvancesItToItsLastStepGrantingEveryStepOnTheWay(int step, long granted)
    {
        Login("[{\"subtype\": \"intro\", \"step\": " + step + "}]");
        long gold = player.CurrencySet.Quantity("gold");

        Assert.True(new CompleteTutorialTask("intro").Execute());

        Assert.Equal(3, player.GetTutorials().Single(t => t.tutorialSubtype == "intro").Step);
        Assert.Equal(gold + granted, player.CurrencySet.Quantity("gold"));
        NetCommand command = Assert.Single(commands.Take());
        Assert.Equal(("/player/complete_tutorial", "tutorial_subtype=intro"), (command.Command, command.Params));
    }

    /// <summary>
    /// The rows are a doubled claim, a plain claim, a trial already claimed and one at 40 of 100.
    /// Doubling turns 5 gold into 10 but still counts as one claim.
    /// </summary>
    [Theory]
    [InlineData(100, false, true, "trial_subtype=gather&double=1", 10L, 1L)]
    [InlineData(100, false, false, "trial_subtype=gather&double=0", 5L, 1L)]
    [InlineData(100, true, false, null, 0L, 0L)]
    [InlineData(40, false, false, null, 0L, 0L)]
    public void ADailyTrialIsClaimedOnceWhenFinishedAndCountedAsClaimed(int progress, bool claimed, bool doubled, string? sent, long granted, long counted)
    {
        // Three dollar signs make triple braces the interpolation marks, so the single and double
        // braces of the JSON stay literal. The flag is spelled out because a C# bool would be
        // written as "True", which is not JSON.
        Login("[]", JsonNode.Parse($$$"""
            [{"subtype": "gather", "progress": {{{progress}}}, "max_progress": 100, "claimed": {{{(claimed ? "true" : "false")}}},
              "contribute_to_claimed": true, "reward": {"currencies": [{"subtype": "gold", "quantity": 5}]}}]
            """));
        long gold = player.CurrencySet.Quantity("gold");
        Trial trial = player.GetDailyTrials().Single();

        Assert.Equal(sent != null, new ClaimDailyTrialTask(trial, doubled).Execute());

        // A refused claim queues nothing, so both sides are null.
        Assert.Equal(sent, commands.Take().SingleOrDefault()?.Params);
        Assert.Equal(counted, player.GetCounterQuantity(ClaimDailyTrialTask.ClaimedCounter));
        Assert.Equal(gold + granted, player.CurrencySet.Quantity("gold"));
        // False in all four rows: the first two have just been claimed, the third was claimed
        // before, and the last is unfinished.
        Assert.False(new ClaimDailyTrialTask("gather").Validate());
    }

    private void Login(string tutorials, JsonNode? trials = null)
    {
        // Counters start empty so that the claimed count is read from zero, and trials are an
        // empty list unless the test supplies them.
        player = world.Login(PlayerWorld.SnapshotWith(
            ("tutorials", JsonNode.Parse(tutorials)), ("counters", new JsonArray()), ("daily_trials", trials ?? new JsonArray()),
            ("currencies", JsonNode.Parse("""[{"subtype": "gold", "quantity": 100}]"""))));
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
    }
}
