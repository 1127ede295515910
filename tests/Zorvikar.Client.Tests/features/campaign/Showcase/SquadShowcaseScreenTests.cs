/*
 * Compares the four screens that SquadShowcaseProgram can draw with their stored images, through
 * ShowcaseScreen and at the program's own width and height.
 */
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Features.Campaign.Showcase;

[LongCases]
public sealed class SquadShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_SQUAD_REFERENCE";

    /// <summary>
    /// The rows share one update variable, so with it set each case that runs replaces its image;
    /// run a single case to renew a single image.
    /// </summary>
    [Theory]
    [InlineData(SquadShowcaseProgram.SquadOption, "tests/Screenshots/squad-select.png", "squad select")]
    [InlineData(SquadShowcaseProgram.BriefingOption, "tests/Screenshots/briefing.png", "mission briefing")]
    [InlineData(SquadShowcaseProgram.OpponentsOption, "tests/Screenshots/briefing-opponents.png", "mission briefing's opponents")]
    [InlineData(SquadShowcaseProgram.AutoWinOption, "tests/Screenshots/auto-win.png", "auto-win popup")]
    public Task TheScreenLooksLikeItsReferenceImage(string option, string reference, string name) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(option, (SquadShowcaseProgram.Width, SquadShowcaseProgram.Height), reference, UpdateVariable, name);
}
