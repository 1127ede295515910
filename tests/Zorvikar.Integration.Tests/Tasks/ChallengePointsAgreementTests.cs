using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>
/// The points a collection earns in the running gathering challenge, counted by the client at once and by the
/// server on its own copy: the challenge card's points and milestone line read the same from either, and a
/// restarted client reads them back from the server.
/// </summary>
public sealed class ChallengePointsAgreementTests : IDisposable
{
    private const long Running = 4502;

    private GameRig? rig;

    public void Dispose() => rig?.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFarmsCollectionEarnsTheSamePointsOnBothCopiesAndARestartKeepsThem(bool newPlayer)
    {
        GameRig game = rig = newPlayer ? PlacedNewPlayer() : GameRig.StartOnGameClock();
        Structure farm = game.Home.GetStructureByUid(6002)!;
        long before = ShownPoints(game);
        long held = farm.CurrencySet.Quantity("currency3");
        Assert.Equal(ServerPoints(game), before);
        Assert.Equal(0, before);
        Assert.Equal(ServerLine(game), ShownLine(game));

        Assert.True(game.Run(new CollectResourcesTask(farm)));

        // Collected food counts once as food and once as a gathered currency; the gathering challenge counts the latter.
        Assert.Equal(held, ShownPoints(game));
        Assert.Equal(ShownPoints(game), ServerPoints(game));
        Assert.Equal(ServerLine(game), ShownLine(game));

        game.RestartClient();

        Assert.Equal(held, ShownPoints(game));
        Assert.Equal(ServerPoints(game), ShownPoints(game));
        Assert.Equal(ServerLine(game), ShownLine(game));
        Assert.Empty(game.Client.Desyncs);
    }

    // Each minute's food earns its points as the farm makes it, on the client at once and on the server by the time the client reads its copy.
    [Fact]
    public void TheMinutesAFarmProducesEarnTheirPointsOnBothCopies()
    {
        GameRig game = rig = GameRig.StartOnGameClock();
        Structure farm = game.Home.GetStructureByUid(6002)!;
        long held = farm.CurrencySet.Quantity("currency3");

        for (int minute = 0; minute < 3; minute++)
        {
            game.Pass(TimeSpan.FromMinutes(1));
            game.Client.StepFrames(2);
        }

        long made = farm.CurrencySet.Quantity("currency3") - held;
        Assert.True(made > 0);
        Assert.Equal(made, ShownPoints(game));
        Assert.True(game.Run(new CollectResourcesTask(farm)));
        Assert.Equal(made + held + made, ShownPoints(game));
        Assert.Equal(ShownPoints(game), ServerPoints(game));

        game.Pass(TimeSpan.FromMinutes(1));
        game.Client.StepFrames(2);
        long shown = ShownPoints(game);
        Assert.True(shown > made + held + made);
        game.RestartClient();

        // The minute since the collection is in the copy the server answered; its own copy counts it at the next collection.
        Assert.Equal(shown, ShownPoints(game));
        Assert.True(game.Run(new CollectResourcesTask(game.Home.GetStructureByUid(6002)!)));
        Assert.Equal(ServerPoints(game), ShownPoints(game));
        Assert.Equal(ServerLine(game), ShownLine(game));
        Assert.Empty(game.Client.Desyncs);
    }

    // A bracket of fewer than five tiers still names each by what the server calls it, whatever its count: the
    // line to the next milestone names that tier, never the one as far from the top in a bracket of five.
    [Fact]
    public void EachChallengesLineNamesTheNextTierAsTheServerNamesIt()
    {
        GameRig game = rig = GameRig.StartOnGameClock();
        // The running challenge's bracket cut to its entry, bronze and silver tiers, its entry tier reached.
        game.Server.World.Update(game.ServerPlayer, state =>
        {
            state["challenge_contrib"]!.AsArray().OfType<JsonObject>().Single(c => (long)c["challenge"]! == Running)["points"] = 600;
            JsonArray tiers = state["_challenges"]!["active"]![0]!["brackets"]![0]!["tiers"]!.AsArray();
            while (tiers.Count > 3)
            {
                tiers.RemoveAt(tiers.Count - 1);
            }
        });
        game.RestartClient();
        Challenge[] tiered = [.. game.Player.NetworkChallenges!.ActiveChallenges.Where(c => ChallengeProgress.Bracket(c) is { } b && b.GetTiers().Count > 0)];
        Assert.NotEmpty(tiered);
        Assert.Contains(tiered, c => ChallengeProgress.Bracket(c)!.GetTiers().Count < 5);
        Assert.All(tiered, challenge =>
        {
            ChallengeBracket bracket = ChallengeProgress.Bracket(challenge)!;
            long points = ChallengeProgress.Points(challenge, game.Player.GetChallengeContribution(challenge), bracket);
            ChallengeTier next = bracket.GetTiers().Find(tier => tier.PointsRequired > points)!;
            string named = Zorvikar.Client.Core.Language.LanguageContext.GetScriptLanguageEntry(next.Subtype + "_tier", null)!;
            Assert.Equal(
                (challenge.Uid, Zorvikar.Client.Framework.Text.StringUtils.SafeFormat(ChallengeCardTexts.Text(ChallengeCardTexts.pointsToTier), FormatUtils.DisplayShortenedValue(next.PointsRequired - points), named)),
                (challenge.Uid, ChallengeProgress.MilestoneText(challenge, bracket, points)));
        });
    }

    // A new account once its city stands in a realm, where its challenges count.
    private static GameRig PlacedNewPlayer()
    {
        GameRig game = GameRig.StartNewPlayer();
        game.Server.World.Update(game.ServerPlayer, state => (state["realm"], state["home_realm"]) = (1, 1));
        game.RestartClient();
        return game;
    }

    private static Challenge Challenge(GameRig game) => game.Player.NetworkChallenges!.ActiveChallenges.Single(c => c.Uid == Running);

    // What the challenge's cards show: the contribution's points and the line to the next tier.
    private static long ShownPoints(GameRig game)
    {
        Challenge challenge = Challenge(game);
        return ChallengeProgress.Points(challenge, game.Player.GetChallengeContribution(challenge), ChallengeProgress.Bracket(challenge));
    }

    private static string ShownLine(GameRig game) => Line(game, ShownPoints(game));

    private static string ServerLine(GameRig game) => Line(game, ServerPoints(game));

    private static string Line(GameRig game, long points)
    {
        Challenge challenge = Challenge(game);
        return ChallengeProgress.MilestoneText(challenge, ChallengeProgress.Bracket(challenge)!, points) + " | " + FormatUtils.DisplayShortenedValue(points);
    }

    // The server's copy: no contribution yet reads as no points.
    private static long ServerPoints(GameRig game) => game.ServerPlayer.Read(state =>
        (state["challenge_contrib"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(c => (long)c["challenge"]! == Running) is { } found
            ? long.Parse(found["points"]!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture)
            : 0);
}
