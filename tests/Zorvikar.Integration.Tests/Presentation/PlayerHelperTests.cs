/*
 * Reports battle losses to the client's recovery sales helper and checks when it asks the local
 * server for new offers. The helper compares a loss with a threshold for the player's keep level
 * and remembers which loss it has already acted on. One test counts the calls that result, the
 * other scripts a refusal and expects a resynchronisation.
 */
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Presentation;

/// <summary>The player helpers that send commands, against the local server's rules.</summary>
public sealed class PlayerHelperTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    private int SaleUpdates => rig.Server.Calls.Count(call => call.Path == "/player/update_sales");

    [Fact]
    public void AHeavyLossShownTwiceAsksForTheRecoveryOffersOnce()
    {
        // Losses at or below their keep level's threshold, then one loss row shown twice.
        RecoverySales.HandleRecoveryConditions(1, 50_000, 7);
        // The same 60,000 that is too little here at level 8 is enough at level 7 two calls
        // further on, so the threshold rises with the level.
        RecoverySales.HandleRecoveryConditions(2, 60_000, 8);
        RecoverySales.HandleRecoveryConditions(3, 1_000_000, 22);
        RecoverySales.HandleRecoveryConditions(4, 60_000, 7);
        // Repeats the row's id 4 as well as its numbers, as when the same report is opened again.
        RecoverySales.HandleRecoveryConditions(4, 60_000, 7);

        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/player/update_sales"), "the sale update's answer");
        // The first answer is in by now; these frames let a second call show itself before the
        // count is checked.
        rig.Client.StepFrames(30);

        Assert.Equal(1, SaleUpdates);
        Assert.Contains("required_event=recovery_triggered", rig.LastCall("/player/update_sales"), StringComparison.Ordinal);
    }

    [Fact]
    public void ARefusedRecoveryUpdateResynchronisesThePlayer()
    {
        rig.Server.Script("/player/update_sales", ScriptedReply.Error(10051, "no offers"));

        // This loss lies above the threshold for level 10, so the update is sent and meets the
        // scripted error.
        RecoverySales.HandleRecoveryConditions(9, 200_000, 10);

        rig.Client.StepUntil(() => rig.Client.Desyncs.Count > 0, "the resynchronisation");
        Assert.Equal([Error.Sync], rig.Client.Desyncs);
        Assert.Equal(10051, rig.Server.Answers.Last(answer => answer.Call.Path == "/player/update_sales").ErrorCode);
    }
}
