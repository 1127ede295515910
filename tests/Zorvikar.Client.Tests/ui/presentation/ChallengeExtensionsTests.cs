/*
 * Checks how a player's points turn into challenge tier numbers, and the text for a missing
 * position bonus. LoginWithPoints puts a contribution into the login snapshot, and Challenge
 * builds a one-bracket challenge with the same id, 5, through which the tier methods find those
 * points. The number returned is not always the tier's index: it depends on how many tiers the
 * bracket has and on the challenge group.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Extensions;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class ChallengeExtensionsTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The single bracket spans core levels 0 to 99, and the tier thresholds are written in the
    /// order given, so callers list them ascending.
    /// </summary>
    private Challenge Challenge(int group, bool combined, params long[] tiers)
    {
        string tierList = string.Join(", ", tiers.Select(points => "{\"points_required\": " + points + "}"));
        var mold = world.Read<ChallengeMold>(
            "{\"subtype\": \"c5\", \"uid\": 5, \"group\": " + group + ", \"brackets\": [{\"min_core_level\": 0, \"max_core_level\": 99, \"combined\": "
            + (combined ? "true" : "false") + ", \"tiers\": [" + tierList + "]}]}");
        return ((Challenge?)mold)!;
    }

    /// <summary>
    /// Null sends an empty contribution list, which is not the same case as a contribution with few
    /// points.
    /// </summary>
    private void LoginWithPoints(long? points)
    {
        var contributions = new JsonArray();
        if (points is { } earned)
        {
            contributions.Add(new JsonObject { ["challenge"] = 5, ["points"] = earned, ["end_ts"] = PlayerWorld.ServerTime + 1000 });
        }

        world.Login(PlayerWorld.SnapshotWith(("challenge_contrib", contributions)));
    }

    /// <summary>
    /// 250 points pass 100 and 200, so the highest tier reached has index 1; numbered from two that
    /// is 3. With 50 points none is reached and the answer is -1, with no offset added.
    /// </summary>
    [Theory]
    [InlineData(250, 3)]
    [InlineData(50, -1)]
    public void ABracketOfThreeTiersNumbersThemFromTwo(long points, int tier)
    {
        LoginWithPoints(points);
        Challenge challenge = Challenge(0, false, 100, 200, 300);

        Assert.Equal(tier, challenge.GetChallengeTier(challenge.GetBrackets()[0]));
    }

    [Fact]
    public void OtherBracketsNumberTiersByTheirIndex()
    {
        LoginWithPoints(250);
        // A fourth tier switches the numbering off: the same 250 points now give the plain index
        // 1.
        Challenge challenge = Challenge(0, false, 100, 200, 300, 400);

        Assert.Equal(1, challenge.GetChallengeTier(challenge.GetBrackets()[0]));
        Assert.Equal(3, challenge.GetNextChallengeTier(challenge.GetBrackets()[0]));
    }

    /// <summary>
    /// 150 points have reached the first tier, so the next has index 1, and counting from three
    /// gives 4. Below the first threshold the answer is 1.
    /// </summary>
    [Theory]
    [InlineData(50, 1)]
    [InlineData(150, 4)]
    public void AFlashChallengeCountsItsNextTierFromThree(long points, int next)
    {
        LoginWithPoints(points);
        Challenge challenge = Challenge((int)ChallengeGroup.Flash, false, 100, 200, 300);

        Assert.Equal(next, challenge.GetNextChallengeTier(challenge.GetBrackets()[0]));
    }

    [Fact]
    public void WithoutAContributionThereIsNoTier()
    {
        LoginWithPoints(null);
        Challenge challenge = Challenge(0, false, 100, 200, 300);

        Assert.Equal(-1, challenge.GetChallengeTier(challenge.GetBrackets()[0]));
        Assert.Equal(1, challenge.GetNextChallengeTier(challenge.GetBrackets()[0]));
    }

    [Fact]
    public void AMissingPositionBonusIsAnEmptyTextAndAWarning()
    {
        // An extension method can be called on null, so it handles that case itself and returns an
        // empty text instead of throwing.
        Assert.Equal(string.Empty, ((ChallengePositionBonus?)null).GetRanksText(true));
        Assert.Equal("Position bonus is null", Assert.Single(world.Log.Warnings));
    }
}
