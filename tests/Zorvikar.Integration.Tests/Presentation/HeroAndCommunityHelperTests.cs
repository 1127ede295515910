using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Ui.Presentation.Heroes;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Presentation;

/// <summary>The screens' helpers that send commands, against the local server's rules.</summary>
[Collection(LocalServerCollection.Name)]
public sealed class HeroAndCommunityHelperTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    private JsonNode? ServerSkill => rig.ServerStructure(6005)["heroes"]?[0]?["skills"]?.AsArray().FirstOrDefault(s => (string?)s?["subtype"] == "drill_sergeant");

    [Fact]
    public void ASkillLevelledUpThroughTheHelperIsRaisedOnBothSides()
    {
        Assert.True(HeroUtils.AddSkillPoints(1, "drill_sergeant", false));

        rig.Client.StepUntil(() => (int?)ServerSkill?["level"] == 1, "the server's skill level");
        rig.Client.StepUntil(() => rig.Server.Calls.Any(call => call.Path == "/hero/spend_skill_points"), "the level-up call");
        Hero hero = rig.Player.GetHero()!;
        Assert.Equal(1, HeroUtils.GetSkillLevel(hero, "drill_sergeant"));
        Assert.Empty(rig.Client.Desyncs);
    }
}
