namespace Zorvikar.Client.Tests.Features.Shop.Rewards.Showcase;

public sealed class RewardsShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_REWARDS_REFERENCE";

    public static TheoryData<string> Kinds => [.. RewardsShowcaseProgram.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public Task EachRewardsScreenLooksLikeItsReferenceImage(string kind) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(RewardsShowcaseProgram.Option(kind), (RewardsShowcaseProgram.Width, RewardsShowcaseProgram.Height),
            $"tests/Screenshots/rewards-{kind}.png", UpdateVariable, "rewards " + kind);
}
