using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine.Ui.Testing;

using static Zorvikar.Integration.Tests.PlayThroughs.ExistingPlayerWorldPlayThroughTests;
using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// A gather at the iron mine near the data set's player's home, read in the sidebar's field operations while it marches
/// and while it gathers, and again after the program is killed and started on the same folder: the row's time left is
/// the server's stage end less its clock, and where it gathers reads as the mine's coordinates.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class FieldOperationsPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;

    private static readonly (int X, int Y) IronMine = (110, 126);

    private readonly string folder = PlayThrough.NewDataFolder("fieldops");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public FieldOperationsPlayThroughTests() => PlayThrough.BindDevice(folder, Veteran);

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void AGathersRowReadsTheServersMarchOnItsWayAtTheMineAndAfterARestart()
    {
        var play = new PlayThrough(folder, clock);
        try
        {
            play.AcceptTheTerms();
            WaitForTheCity(play);
            ClaimTheDaysReward(play);
            OpenTheWorld(play);

            TapCell(play, IronMine);
            TapButtonOf(play, "Gather");
            SendTroops(play, 100);
            Assert.Equal((long)MarchStage.Marching, Number(OnlyMarch(play)["stage"]));
            ReadsTheServersMarch(play, "Marching");

            play.PassUntil(() => Number(OnlyMarch(play)["stage"]) == (long)MarchStage.Interacting, "the gather at the mine", TimeSpan.FromHours(1), TimeSpan.FromSeconds(1));
            play.StepFrames(60);
            ReadsTheServersMarch(play, "[110,126]");
            Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
        }
        finally
        {
            play.Kill();
        }

        using var again = new PlayThrough(folder, clock);
        WaitForTheCity(again);
        Assert.Equal((long)MarchStage.Interacting, Number(OnlyMarch(again)["stage"]));
        again.StepFrames(60);
        ReadsTheServersMarch(again, "[110,126]");
        Assert.DoesNotContain(again.Faults, PlayThroughLog.IsFault);
    }

    // The sidebar opened by its button, the march's row read against the server's copy and the sidebar closed again; a
    // row's time may have been written up to two seconds before it is read.
    private static void ReadsTheServersMarch(PlayThrough play, string location)
    {
        HudExpandedMarchComponent? Row() => play.Engine.FindAll<HudExpandedMarchComponent>()
            .FirstOrDefault(row => row.march is not null && row.IsActiveAndEnabled && row.marchLocationText is { } text && play.Engine.ShownTexts().Any(shown => shown.Label == text));

        TapShown(play, "1/3");
        play.StepUntil(() => Row() is not null, "the march's row in the field operations", TimeSpan.FromSeconds(10));

        JsonObject march = OnlyMarch(play);
        long left = Number(march["stage_complete_ts"]) - play.Server.UnixNow;
        (string time, string drawn, string tagged) = play.Context.Read(() =>
        {
            HudExpandedMarchComponent row = Row()!;
            return (row.timeRemainingText!.Text, row.marchLocationText!.DisplayedText, row.marchLocationText.Text);
        });
        Assert.Equal(Number(march["id"]), play.Context.Read(() => Row()!.march!.Id));
        Assert.True(Enumerable.Range(-2, 5).Any(late => time == play.Context.Read(() => TimeUtils.GetTimeDurationText(left + late))),
            "the row's time left reads " + time + ", the server's stage end less its clock " + play.Context.Read(() => TimeUtils.GetTimeDurationText(left)));
        Assert.Contains(location, drawn, StringComparison.Ordinal);
        Assert.DoesNotContain('<', drawn);
        if (location.StartsWith('['))
        {
            Assert.Contains("<link=\"loc\">", tagged, StringComparison.Ordinal);
        }

        TapShown(play, "1/3");
    }

    // The field operations' count of marches out of their slots opens and closes their list.
    private static void TapShown(PlayThrough play, string text)
    {
        play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == text), "\"" + text + "\" shown", TimeSpan.FromSeconds(10));
        play.Context.Run(() =>
        {
            System.Numerics.Vector2 centre = play.Engine.ShownTexts().Last(shown => shown.Text == text).Centre;
            play.Engine.ClickAt(centre.X, centre.Y);
        });
        play.StepFrames(30);
    }

    private static long Number(JsonNode? value) => long.Parse(value!.ToJsonString(), CultureInfo.InvariantCulture);

    private static JsonObject OnlyMarch(PlayThrough play) => Assert.Single(play.ServerCopy(Veteran)["marches"]!.AsArray())!.AsObject();
}
