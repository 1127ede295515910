/*
 * Clicks through the alliance window's pacts page and checks the widgets' texts, the active panel
 * and the commands the rig recorded. Pact puts a pact of a chosen age into the rig's alliance, and
 * OpenPacts goes from the HUD to the page and returns it. OpenOptions and OpenConfirmation each go
 * one popup further, waiting until the expected panel is the active one. The helpers share one
 * rig, which xUnit makes anew for every test case, so no pact or command carries over. After a
 * change to the model, the tests dispatch the world's events and step the engine before they read
 * the rows.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Features.Alliance.Pacts;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Alliance.Pacts;

/// <summary>The pacts page of the alliance window, its rows' options and the removal's confirmation, clicked through from the HUD.</summary>
public sealed class AlliancePactsPageTests : IDisposable
{
    private const int PactsTab = 2;

    /// <summary>
    /// Not readonly, because the permissions test swaps in a rig whose player has other rights;
    /// Dispose then releases whichever rig is current.
    /// </summary>
    private AllianceWindowRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The largest unit that fits is used and the remainder is dropped: 3599 seconds are 59
    /// minutes, 3660 are 1 hour, and nine days and 5 seconds are 9 days. The unit stays plural even
    /// for one.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(59, "")]
    [InlineData(60, "1 minutes ago")]
    [InlineData(3599, "59 minutes ago")]
    [InlineData(61 * 60, "1 hours ago")]
    [InlineData(25 * 3600, "1 days ago")]
    [InlineData(9 * 86400 + 5, "9 days ago")]
    public void ThePactsAgeReadsInWholeMinutesHoursOrDaysAndNothingUnderAMinute(long elapsed, string text)
    {
        Assert.Equal(text, AlliancePactElement.TimeText(elapsed));
    }

    /// <summary>
    /// There are three steps, not two: 1 second below 120, 60 seconds from 120 up to 7199, and an
    /// hour from 7200. Each boundary belongs to the slower step.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(119, 1f)]
    [InlineData(120, 60f)]
    [InlineData(7199, 60f)]
    [InlineData(7200, 3600f)]
    public void AYoungPactsTimeIsRefreshedEverySecondAndAnOldOnesOnceAnHour(long elapsed, float seconds)
    {
        Assert.Equal(seconds, AlliancePactElement.RefreshSeconds(elapsed));
    }

    [Fact]
    public void TheRowsFollowTheAlliancesPactsInOrderWithTheirTimesAndAPactMadeWhileOpenAddsARow()
    {
        Pact(21, "Far Shore", "FAR", 3 * 3600);
        // With neither name nor tag the row is still made, and its text is the bare brackets and a
        // space, "[] ".
        Pact(22, null, null, 2 * 86400);
        AlliancePactPanel page = OpenPacts();

        Assert.Equal("Non-aggression pacts", page.pactsContainerInstance!.headerText!.Text);
        Assert.Equal(["[FAR] Far Shore", "[] "], page.ListElements.Select(row => row.nameText!.Text));
        Assert.Equal(["3 hours ago", "2 days ago"], page.ListElements.Select(row => row.timeText!.Text));
        Assert.Equal("Non-aggression pact", page.ListElements[0].statusText!.Text);
        Assert.True(page.ListElements[0].emblemElement!.SceneObject.ActiveInHierarchy);

        // An age of 30 seconds is under a minute, so this row's time reads as empty.
        Pact(23, "<b>Bold</b>", "NEW", 30);
        rig.World.Dispatch();
        rig.Engine.Step();
        Assert.Equal(3, page.ListElements.Count);
        // The partner's name is its players' own text: shown as typed, not read as markup.
        Assert.Equal("[NEW] <b>Bold</b>", page.ListElements[2].nameText!.DisplayedText);
        Assert.Equal("", page.ListElements[2].timeText!.Text);
    }

    [Fact]
    public void AYoungRowRewritesItsTimeEverySecondAndAnOldOneWaitsAnHour()
    {
        // Ten seconds old, the young pact stays under the 120-second limit for the whole test and
        // keeps its one-second step; the old one, at 18000 seconds, is past 7200 and waits an
        // hour.
        Pact(21, "Young", "YNG", 10);
        Pact(22, "Old", "OLD", 5 * 3600);
        AlliancePactPanel page = OpenPacts();
        // The counts are taken as a baseline, so that refreshes made while the page opened do not
        // matter.
        int young = page.ListElements[0].timeRefreshes;
        int old = page.ListElements[1].timeRefreshes;

        // Just over five periods of a second; where in a period the wait begins decides whether
        // five or six refreshes fall into it.
        rig.Engine.StepFor(5.05);

        Assert.InRange(page.ListElements[0].timeRefreshes - young, 5, 6);
        Assert.Equal(old, page.ListElements[1].timeRefreshes);
    }

    [Theory]
    [InlineData("\"edit\"", true)]
    [InlineData("\"invite\"", false)]
    public void TheOptionsOfferRemovalOnlyToARankThatMayEdit(string permissions, bool remove)
    {
        // The rig made by the field initialiser is released before its successor is built, as the
        // permissions can only be given to the constructor here.
        rig.Dispose();
        rig = new AllianceWindowRig(permissions: permissions);
        Pact(21, "Far Shore", "FAR", 3600);

        PactOptionsPanel options = OpenOptions(OpenPacts(), 0);

        Assert.True(options.viewButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(remove, options.removePactButton!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ARemovalClosesBothPopupsSendsTheCommandAndRebuildsTheListWithoutThePact()
    {
        Pact(21, "Far Shore", "FAR", 3600);
        Pact(22, "Near Bay", "NBY", 3600);
        AlliancePactPanel page = OpenPacts();

        // Row 1 is the second pact added, uid 22, which the command's parameter must name.
        AlliancePactRemovalConfirmPanel confirmation = OpenConfirmation(page, 1);
        Assert.Equal("End the non-aggression pact with <b>Near Bay</b>?", confirmation.removalBlurb!.Text);
        rig.Engine.Click(confirmation.removeButton!);
        rig.World.Dispatch();
        rig.Engine.StepFrames(60);

        Assert.IsType<HasAlliancePanel>(ActivityUtils.GetActivePanel());
        Assert.Equal("alliance_uid=22", rig.Sent("/alliance/remove_nap_alliance")!.Params);
        Assert.Equal(["[FAR] Far Shore"], page.ListElements.Select(row => row.nameText!.Text));
        // The pact leaves the model before the server has answered, which is why a refusal has to
        // put it back.
        Assert.False(rig.Alliance.HasNapAlliance(22));

        // The server refused: the pact is back, and so is its row.
        rig.Refuse("/alliance/remove_nap_alliance", Error.Sync);
        Assert.True(rig.Alliance.HasNapAlliance(22));
        Assert.Equal(["[FAR] Far Shore", "[NBY] Near Bay"], page.ListElements.Select(row => row.nameText!.Text));
        Assert.IsType<HasAlliancePanel>(ActivityUtils.GetActivePanel());
    }

    /// <summary>
    /// Cancel closes only the confirmation, so the options popup beneath it is active again and the
    /// pact is untouched.
    /// </summary>
    [Fact]
    public void ANamelessPactAsksWithTheDisbandedTextAndCancelStepsBackToTheOptionsSendingNothing()
    {
        Pact(22, null, null, 3600);
        AlliancePactPanel page = OpenPacts();

        AlliancePactRemovalConfirmPanel confirmation = OpenConfirmation(page, 0);
        Assert.Equal("This alliance was disbanded. Remove the pact?", confirmation.removalBlurb!.Text);
        rig.Engine.Click(confirmation.cancelButton!);
        rig.Engine.StepFrames(60);

        Assert.IsType<PactOptionsPanel>(ActivityUtils.GetActivePanel());
        Assert.Null(rig.Sent("/alliance/remove_nap_alliance"));
        Assert.True(rig.Alliance.HasNapAlliance(22));
    }

    [Fact]
    public void TheInfoButtonOpensTheWindowAboutPacts()
    {
        AlliancePactPanel page = OpenPacts();

        rig.Engine.Click(page.infoButton!);
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceAboutPactsPanel), "the about-pacts window");

        Assert.Equal("About pacts", ((AllianceAboutPactsPanel)ActivityUtils.GetActivePanel()!).GetWindow()!.headerText!.Text);
    }

    /// <summary>
    /// The age is taken off the server's time, so an age of 3 * 3600 reads as "3 hours ago" however
    /// late the test runs. The last argument packs two numbers into bytes: 3 in the lowest and 4 in
    /// the next, 1027 together.
    /// </summary>
    private void Pact(long uid, string? name, string? tag, long age) =>
        rig.Alliance.AddNapAlliance(new NapAlliance(uid, TimerManager.GetServerTimeSeconds() - age, name, tag, 1, 0, 3 | (4 << 8)));

    private AlliancePactPanel OpenPacts()
    {
        HasAlliancePanel window = rig.OpenByHud();

        // The rig's HUD button lies over the middle of the canvas, where the program's windows cover the HUD.
        rig.Scene.GetCanvas()!.SceneObject.GetComponentInChildren<HudAllianceButton>()!.SceneObject.SetActive(false);
        rig.Engine.Click(window.tabContainer!.GetTab(PactsTab)!.GetButton()!);
        rig.World.Dispatch();
        rig.Engine.StepFrames(3);
        // The page instance is read only after the tab's click has been dispatched and stepped,
        // since the tests use it without a null check.
        return window.alliancePactState!.PageInstance!;
    }

    /// <summary>
    /// Rows are counted from zero in the order of the pacts. The 30 frames after the popup becomes
    /// active let it settle before a caller clicks in it.
    /// </summary>
    private PactOptionsPanel OpenOptions(AlliancePactPanel page, int row)
    {
        rig.Engine.Click(page.ListElements[row].button!);
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is PactOptionsPanel), "the pact options popup");
        rig.Engine.StepFrames(30);
        return (PactOptionsPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>
    /// Goes by way of the options popup, which therefore lies under the confirmation; it needs a
    /// rank that may edit, or the remove button is not there to click.
    /// </summary>
    private AlliancePactRemovalConfirmPanel OpenConfirmation(AlliancePactPanel page, int row)
    {
        rig.Engine.Click(OpenOptions(page, row).removePactButton!);
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is AlliancePactRemovalConfirmPanel), "the pact removal confirmation");
        rig.Engine.StepFrames(30);
        return (AlliancePactRemovalConfirmPanel)ActivityUtils.GetActivePanel()!;
    }
}
