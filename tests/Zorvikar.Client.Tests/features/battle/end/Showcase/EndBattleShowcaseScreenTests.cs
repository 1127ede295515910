using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Features.Battle.End.Showcase;

[LongCases]
public sealed class EndBattleShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_BATTLE_VICTORY_REFERENCE";

    [Fact]
    public Task TheVictoryScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(EndBattleShowcaseProgram.Option, (EndBattleShowcaseProgram.Width, EndBattleShowcaseProgram.Height),
            "tests/Screenshots/battle-victory.png", UpdateVariable, "battle victory");
}
