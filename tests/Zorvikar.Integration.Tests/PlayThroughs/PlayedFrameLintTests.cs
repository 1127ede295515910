/*
 * Proves that the lint can fail a play-through, by breaking a healthy city's HUD on purpose. Each
 * case plays to a settled city, plants one fault, steps on until the lint throws, then follows the
 * path in the failure's message to the files written. xUnit builds a new instance for each case,
 * so no folder or clock is shared between them.
 */
using System.Text.RegularExpressions;
using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Header;
using Xunit.Sdk;

using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The frame lint that every play-through runs: a fault planted in the HUD of a settled city fails the play-through at
/// the next frame, with the finding named and the frame written beside the test's output.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class PlayedFrameLintTests : IDisposable
{
    private const long Veteran = 1001;

    /// <summary>
    /// Field initialisers run before the constructor's body, so the folder is named by the time
    /// BindDevice takes it.
    /// </summary>
    private readonly string folder = PlayThrough.NewDataFolder("lint");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public PlayedFrameLintTests() => PlayThrough.BindDevice(folder, Veteran);

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    /// <summary>
    /// The kind does two jobs: it picks the fault to plant and is the text looked for in the
    /// message and the file.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "a raw text key on the food amount", FrameLint.TextKey },
        { "the food icon without its sprite", FrameLint.NoSprite },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultPlantedInTheHudFailsThePlayThroughWithItsFindingAndFrame(string fault, string kind)
    {
        using var play = new PlayThrough(folder, clock);
        play.AcceptTheTerms();
        WaitForTheCity(play);
        ClaimTheDaysReward(play);
        play.StepFrames(60);
        // Shows that the lint was judging before the fault is planted; an unlisted finding up to
        // here would already have failed the test.
        Assert.True(play.Lint.Linted > 0, "no settled frame was linted in the city");

        play.Context.Run(() =>
        {
            HudCurrencyElement food = HudHeaderBar.Instance!.GetCurrencyHeader()!.GetPanel(CurrencyType.Food)!;
            if (kind == FrameLint.TextKey)
            {
                food.currencyText!.Text = "hud_food";
            }
            else
            {
                // Any kind but TextKey lands here, so a new row in Faults needs a branch of its
                // own.
                food.currencyIcon!.Sprite = null;
            }
        });

        var failure = Assert.Throws<FailException>(() => play.StepFrames(30));
        Assert.Contains("Currency Element(Clone)", failure.Message, StringComparison.Ordinal);
        Assert.Contains(kind, failure.Message, StringComparison.Ordinal);
        // The pattern stops at whitespace, so the output folder's path and the run's name must
        // hold none.
        string written = Regex.Match(failure.Message, @"written to (\S+\.txt)").Groups[1].Value;
        Assert.True(File.Exists(written), fault + ": the frame is not written to " + written);
        string frame = File.ReadAllText(written);
        Assert.Contains(kind, frame, StringComparison.Ordinal);
        Assert.Contains("Currency Element(Clone)", frame, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.ChangeExtension(written, ".svg")), fault + ": no picture of the frame");
    }
}
