/*
 * Checks the popup that presents a recommended alliance as an invitation. The constructor builds
 * one alliance outside the player's own, and Show fills the panel with it, opens the popup and
 * waits for it to settle. The tests then read the texts or click a button and look at the active
 * panel and the sent commands. Random sources are passed in with fixed seeds, so the chosen
 * message is repeatable.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Tests.Features.Alliance.Joining;

/// <summary>The recommended alliance shown as an invitation: its texts, its view button and its join button.</summary>
public sealed class FakeAllianceInvitePanelTests : IDisposable
{
    private readonly AllianceWindowRig rig = new();
    /// <summary>
    /// Its uid of 77 is what the join command and the opened profile are checked against.
    /// </summary>
    private readonly AllianceRecord shown;

    public FakeAllianceInvitePanelTests()
    {
        rig.Player.ExitAlliance();
        // The tag carries markup on purpose, so the name test can tell whether it reaches the
        // label as a live tag.
        shown = AllianceRecord.Create(77, "<i>T", "Open Arms", "en-US", 5000, 50, 0);
        shown.Status = AllianceStatus.Open;
        // Packs two emblem parts into one number, 3 in the low byte and 5 in the next: 3 + 5 * 256
        // = 1283.
        shown.Icon = 3 | (5 << 8);
        shown.RealmUid = 5;
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheNameIsTheTagInTheAllianceColourThenTheNameAsTypedAndTheMessageNeverSevenOrEight()
    {
        FakeAllianceInvitePanel panel = Show(new Random(3));

        Assert.Equal("Recommended alliance", panel.GetWindow()!.headerText!.Text);
        Assert.StartsWith("<color=#1CD6FF>[", panel.nameText!.Text, StringComparison.Ordinal);
        Assert.EndsWith("</color> Open Arms", panel.nameText.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("<i>", panel.nameText.Text, StringComparison.Ordinal);
        // Combine packs the drawn emblem again, so this shows that both parts survived being taken
        // apart.
        Assert.Equal(3 | (5 << 8), panel.emblemElement!.shown.Combine());
        Assert.True(panel.emblemElement.SceneObject.ActiveInHierarchy);

        var random = new Random(5);
        // Draws 200 messages with one seeded source and keeps the distinct keys. Comparing that
        // set with Messages proves both that no listed key is out of reach and that no unlisted
        // key turns up.
        var keys = Enumerable.Range(0, 200).Select(_ => { panel.Init(shown, random); return panel.messageKey!; }).ToHashSet();
        Assert.Equal(FakeAllianceInvitePanel.Messages.Order(), keys.Order());
        Assert.DoesNotContain(keys, key => key.EndsWith("_7", StringComparison.Ordinal) || key.EndsWith("_8", StringComparison.Ordinal));
    }

    [Fact]
    public void JoinSendsTheOrdinaryJoinAndClosesThePopup()
    {
        FakeAllianceInvitePanel panel = Show(new Random(1));

        rig.Engine.Click(panel.joinButton!);
        // Leaves time for the popup to close before the active panel is read.
        rig.Engine.StepFrames(60);

        Assert.Equal("alliance_uid=77", rig.Sent("/alliance/join")!.Params);
        Assert.Null(ActivityUtils.GetActivePanel());
    }

    [Fact]
    public void ViewClosesThePopupAndOpensTheAlliancesProfile()
    {
        FakeAllianceInvitePanel panel = Show(new Random(1));

        rig.Engine.Click(panel.viewButton!);
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceProfilePanel), "the alliance profile window");

        Assert.Equal(77L, ((AllianceProfilePanel)ActivityUtils.GetActivePanel()!).AllianceUid);
        // Looking at the profile must not join the alliance as a side effect.
        Assert.Null(rig.Sent("/alliance/join"));
    }

    private FakeAllianceInvitePanel Show(Random random)
    {
        var result = rig.Factory.GetFakeAllianceInviteWindow()!.Value;
        var panel = (FakeAllianceInvitePanel)result.contentPanel;
        // Filled before it is shown, so the popup never appears without its alliance.
        panel.Init(shown, random);
        ActivityManager.Show(result.window, PanelType.Popup, true);
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is FakeAllianceInvitePanel), "the invitation popup");
        rig.Engine.StepFrames(60);
        return panel;
    }
}
