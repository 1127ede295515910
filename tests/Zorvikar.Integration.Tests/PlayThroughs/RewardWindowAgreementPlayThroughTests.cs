using System.Globalization;
using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Text;

using static Zorvikar.Integration.Tests.PlayThroughs.ExistingPlayerPlayThroughTests;
using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The window of what a grant just paid, read against what the server paid: the data set's player's third daily
/// claim, which lists the day's reward and the first week's milestone its tutorial pays, agrees tile by tile, and a
/// tile planted one more than the server paid is caught.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class RewardWindowAgreementPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;

    private readonly string folder = PlayThrough.NewDataFolder("reward-window");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public RewardWindowAgreementPlayThroughTests() => PlayThrough.BindDevice(folder, Veteran);

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void TheDaysClaimListsWhatTheServerPaidAndATileOneOffIsCaught()
    {
        using var play = new PlayThrough(folder, clock);
        play.AcceptTheTerms();
        WaitForTheCity(play);
        play.Tap("Claim reward");

        ContentWindow window = play.Context.Read(() => ActivityManager.GetCurrentActivity()?.GetCurrentPanel() as ContentWindow)!;
        Assert.Equal("RewardPanel", WindowAgreement.KeyOf(window));
        List<WindowFigure> tiles = play.Context.Read(() => WindowAgreement.Figures(play.Engine, window));
        Assert.Equal(2, tiles.Count);
        Assert.Empty(play.Context.Read(() => WindowAgreement.Disagreements(play.Engine, window, new ServerCopy(play.Server.World, Veteran, play.BeforeTheGrant))));

        foreach (WindowFigure tile in tiles)
        {
            Label label = tile.Label.GetComponent<Label>()!;
            string shown = label.Text;
            play.Context.Run(() => label.Text = (long.Parse(shown, NumberStyles.AllowThousands, CultureInfo.InvariantCulture) + 1).ToString(CultureInfo.InvariantCulture));
            play.StepFrames(1);
            List<(string Path, string Seen)> wrong = play.Context.Read(() => WindowAgreement.Disagreements(play.Engine, window, new ServerCopy(play.Server.World, Veteran, play.BeforeTheGrant)));
            Assert.Equal(tile.Path, Assert.Single(wrong).Path);
            play.Context.Run(() => label.Text = shown);
            play.StepFrames(1);
        }

        play.Tap("Continue");
    }
}
