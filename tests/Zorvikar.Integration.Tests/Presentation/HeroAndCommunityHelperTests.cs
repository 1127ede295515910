/*
 * Runs two helpers of the client's screens, one for hero skills and one for community links, in a
 * full client against the local server. Each test calls the helper once, steps the client until
 * the command and its effect are seen on the server, then checks that the client's model agrees
 * and that no resynchronisation took place.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Ui.Presentation.Heroes;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Presentation;

/// <summary>The screens' helpers that send commands, against the local server's rules.</summary>
public sealed class HeroAndCommunityHelperTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The first hero kept in the server's structure 6005. A missing list or skill reads as null,
    /// so the wait on its level keeps polling until the skill appears.
    /// </summary>
    private JsonNode? ServerSkill => rig.ServerStructure(6005)["heroes"]?[0]?["skills"]?.AsArray().FirstOrDefault(s => (string?)s?["subtype"] == "drill_sergeant");

    [Fact]
    public void ASkillLevelledUpThroughTheHelperIsRaisedOnBothSides()
    {
        Assert.True(HeroSkillPoints.AddSkillPoints(1, "drill_sergeant", false));

        rig.Client.StepUntil(() => (int?)ServerSkill?["level"] == 1, "the server's skill level");
        rig.Client.StepUntil(() => rig.Server.Calls.Any(call => call.Path == "/hero/spend_skill_points"), "the level-up call");
        Hero hero = rig.Player.GetHero()!;
        Assert.Equal(1, HeroUtils.GetSkillLevel(hero, "drill_sergeant"));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void ACommunityLinkCompletesItsRewardTutorialOnBothSides()
    {
        // Read before the click, since both sides are later compared with this amount plus the
        // reward of 50.
        long premium = rig.Player.CurrencySet.Quantity("currency1");

        CommunityPageLinks.OnDiscordClick();

        rig.Client.StepUntil(() => rig.Server.Calls.Any(call => call.Path == "/player/complete_tutorial"), "the tutorial call");
        rig.Client.StepUntil(() => rig.ServerPlayer.CurrencyQuantity("currency1") == premium + 50, "the server's reward");
        // Single also shows that the tutorial was recorded once, not once for each side's update.
        JsonNode served = rig.ServerPlayer.Copy()["tutorials"]!.AsArray().Single(t => (string?)t!["subtype"] == "discord_social_reward_tutorial")!;
        Assert.Equal(1, (long)served["step"]!);
        Assert.Equal(1, rig.Player.GetTutorials().Single(t => t.tutorialSubtype == "discord_social_reward_tutorial").Step);
        // The client's balance is awaited separately, as it need not change in the same frame as
        // the server's.
        rig.Client.StepUntil(() => rig.Player.CurrencySet.Quantity("currency1") == premium + 50, "the client's reward");
        Assert.Empty(rig.Client.Desyncs);
    }
}
