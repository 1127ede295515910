/*
 * Holds battle screens drawn by the two showcase programs against reference images under
 * tests/Screenshots. Each test hands ShowcaseScreen the option that selects the staged battle, the
 * frame size, the image's path, the update variable's name and a label. The size comes from
 * BattleHudShowcaseProgram throughout, and both programs open their window with it, so changing it
 * affects every reference here.
 */
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Features.Battle.Hud.Showcase;

[LongCases]
public sealed class BattleHudShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_BATTLE_HUD_REFERENCE";

    [Fact]
    public Task TheBattleHudScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(BattleHudShowcaseProgram.Option, (BattleHudShowcaseProgram.Width, BattleHudShowcaseProgram.Height),
            "tests/Screenshots/battle-hud.png", UpdateVariable, "battle HUD");


    [Fact]
    public Task ThePausedBattleScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(BattleHudShowcaseProgram.PauseOption, (BattleHudShowcaseProgram.Width, BattleHudShowcaseProgram.Height),
            "tests/Screenshots/battle-pause.png", UpdateVariable, "paused battle");

    [Fact]
    public Task TheBattleLogScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(BattleHudShowcaseProgram.LogOption, (BattleHudShowcaseProgram.Width, BattleHudShowcaseProgram.Height),
            "tests/Screenshots/battle-log.png", UpdateVariable, "battle log");

    /// <summary>
    /// The presser sets enemy 0 to no health and enemy 1 to two fifths, so the staged first wave
    /// must keep at least two enemies.
    /// </summary>
    [Fact]
    public Task TheTacticalOverviewScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(BattleHudShowcaseProgram.OverviewOption, (BattleHudShowcaseProgram.Width, BattleHudShowcaseProgram.Height),
            "tests/Screenshots/battle-overview.png", UpdateVariable, "tactical overview");

    /// <summary>
    /// Nothing is pressed here: the still depends only on the 15-frame count, so a change in the
    /// cover's timing changes the picture.
    /// </summary>
    [Fact]
    public Task TheFirstWavesCoverLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(BattleHudShowcaseProgram.EngagedOption, (BattleHudShowcaseProgram.Width, BattleHudShowcaseProgram.Height),
            "tests/Screenshots/battle-engaged.png", UpdateVariable, "first wave's cover");

    [Fact]
    public Task TheBattleChatScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(BattleHudShowcaseProgram.ChatOption, (BattleHudShowcaseProgram.Width, BattleHudShowcaseProgram.Height),
            "tests/Screenshots/battle-chat.png", UpdateVariable, "battle chat");

    [Fact]
    public Task TheBattleMidTurnScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(BattleMidTurnShowcaseProgram.Option, (BattleHudShowcaseProgram.Width, BattleHudShowcaseProgram.Height),
            "tests/Screenshots/battle-midturn.png", UpdateVariable, "battle mid-turn");

    /// <summary>
    /// The guard's rally takes the 6 starting points to 5 and the grenade's cost of 2 leaves 3;
    /// game time stops 0.9 seconds after the throw.
    /// </summary>
    [Fact]
    public Task TheGrenadeInFlightScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(BattleMidTurnShowcaseProgram.GrenadeOption, (BattleHudShowcaseProgram.Width, BattleHudShowcaseProgram.Height),
            "tests/Screenshots/battle-grenade.png", UpdateVariable, "grenade in flight");
}
