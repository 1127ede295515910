using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Agreement;

/// <summary>
/// A research started on the clock takes alliance help on the client; the server's copy of it says the same,
/// so the client that loads that copy next resumes the research taking help too.
/// </summary>
public sealed class ResearchHelpFlagAgreementTests
{
    [Fact]
    public void AStartedResearchTakesHelpOnTheClientAndInTheServersCopy()
    {
        using GameRig rig = GameRig.Start();

        Assert.True(rig.Run(new UpgradeResearchTask("agriculture", false, ActionLocation.Research, false, -1)));

        Research research = rig.Player.GetResearch().Single(r => r.Subtype == "agriculture");
        JsonObject served = rig.ServerPlayer.Copy()["research"]!.AsArray().OfType<JsonObject>().Single(r => (string?)r["subtype"] == "agriculture");
        // The server's copy as the client reads it at its next load.
        ResearchMold reloaded = MoldManager.Get()!.MergeWithMold<ResearchMold>(served)!;
        Assert.True(research.GetUpgradeTimer()!.IsAllianceHelpAllowed());
        Assert.Equal((true, -1L), (reloaded.help_request_allowed, reloaded.help_request_id));
        Assert.Empty(rig.Client.Desyncs);
    }
}
