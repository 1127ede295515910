/*
 * Compares two runs of the battle pass showcase program with their stored reference images, one
 * with progress and one without.
 */
namespace Zorvikar.Client.Tests.Features.Campaign.Battlepass.Showcase;

public sealed class BattlePassShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_BATTLE_PASS_REFERENCE";

    /// <summary>
    /// Both tests read the same update variable, so setting it replaces both images when both are
    /// run.
    /// </summary>
    [Fact]
    public Task TheScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(BattlePassShowcaseProgram.Option, (BattlePassShowcaseProgram.Width, BattlePassShowcaseProgram.Height),
            "tests/Screenshots/battle-pass-tiers.png", UpdateVariable, "battle pass tier rows");

    /// <summary>
    /// The trailing "none" reaches the program as its third argument, which empties the
    /// contributions and leaves out the buy-tiers pop-up.
    /// </summary>
    [Fact]
    public Task BeforeAnyContributionTheScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(BattlePassShowcaseProgram.Option, (BattlePassShowcaseProgram.Width, BattlePassShowcaseProgram.Height),
            "tests/Screenshots/battle-pass-no-contribution.png", UpdateVariable, "battle pass before any contribution", "none");
}
