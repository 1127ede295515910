/*
 * Opens the report popup through the window factory, clicks reasons by their object names, and
 * reads the support form that reporting opens. Open shows a ReportPlayerPanel for a player, a chat
 * line or both, and Ticket finds the form under the critical canvas, or gives null when there is
 * none. The tests compare the form's tags and its data, which together hold all that the report
 * passes on. Opening and closing take time, so frames are stepped before results are read.
 */
using System.Globalization;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Report;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>
/// The report popup: a reason must be chosen before the report button takes a click; reporting closes the popup and
/// opens the support form with the reasons' tags and who, what and when was reported; each opening starts clear.
/// </summary>
public sealed class ReportPlayerPanelTests : IDisposable
{
    private const long Reported = 5005;
    /// <summary>
    /// A Unix time in seconds, turned back into a date below to work out the expected text.
    /// </summary>
    private const long SentAt = 1_767_200_000;

    private readonly SidebarRig rig = new();

    public ReportPlayerPanelTests()
    {
        // Both sets are needed: the popup comes from the chat windows and the support form from
        // the settings windows.
        ChatWindows.Register(rig.Windows.Factory);
        SettingsWindows.Register(rig.Windows.Factory);
    }

    public void Dispose() => rig.Dispose();

    private Player Other() => new(rig.World.Read<PlayerMold>("{\"type\": \"player\", \"subtype\": \"player\", \"uid\": " + Reported + "}"));

    /// <summary>
    /// The text holds markup so that a test can tell whether it reaches the report unchanged.
    /// </summary>
    private static Message Line(long sender) => new(new MessageMold { sender = sender, target = 1, content = "you are <b>bad</b>", sent_ts = SentAt });

    /// <summary>
    /// Init runs before the window is shown, as a caller would do, so the popup opens with its
    /// subject already set. Either argument may be null.
    /// </summary>
    private ReportPlayerPanel Open(Player? player, IMessage? line)
    {
        WindowResult<ZorvikContentPanel> made = rig.Windows.Factory.GetReportPlayerWindow()!.Value;
        var panel = Assert.IsType<ReportPlayerPanel>(made.contentPanel);
        panel.Init(player, line);
        ActivityManager.Show(made.window, PanelType.Popup, true);
        rig.Engine.StepFrames(30);
        return panel;
    }

    private static SupportTicketPanel? Ticket() =>
        CoreCanvasScene.Get()!.GetCriticalTransform()!.SceneObject.GetComponentInChildren<SupportTicketPanel>();

    /// <summary>
    /// These two tags come first on the ticket, ahead of the report's own.
    /// </summary>
    private static string[] DefaultTags() => [SupportUtils.GetSupportPlatformTag(), SupportUtils.GameTag];

    /// <summary>
    /// "player_report" is there whatever was clicked, and "Other" adds no tag of its own. The last
    /// row clicks cheating, spam and abusive language but expects bad_language, spam, cheating, so
    /// the order is fixed and not that of the clicks.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Other Toggle" }, new[] { "player_report" })]
    [InlineData(new[] { "Abusive Language Toggle", "Cheating Toggle" }, new[] { "player_report", "bad_language", "cheating" })]
    [InlineData(new[] { "Cheating Toggle", "Spam Toggle", "Abusive Language Toggle" }, new[] { "player_report", "bad_language", "spam", "cheating" })]
    public void TheReasonsClickedBecomeTheTicketsTagsInTheirOrder(string[] clicked, string[] tags)
    {
        ReportPlayerPanel panel = Open(Other(), null);
        // The test driver throws when asked to click a control that cannot take a click, which
        // shows that the button is disabled while no reason is chosen.
        Assert.Throws<UiTestException>(() => rig.Engine.Click(panel.reportButton!));

        foreach (string toggle in clicked)
        {
            rig.Engine.Click(panel.SceneObject, toggle);
            // One frame after each toggle lets the panel update before the next click.
            rig.Engine.StepFrames(1);
        }

        rig.Engine.Click(panel.reportButton!);
        rig.Engine.StepFrames(30);

        Assert.Equal([.. DefaultTags(), .. tags], Ticket()!.tags);
        Assert.False(panel.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void APlayerReportedWithoutALineNamesThePlayerAndLeavesTheLinesTextsEmpty()
    {
        ReportPlayerPanel panel = Open(Other(), null);
        rig.Engine.Click(panel.SceneObject, "Spam Toggle");
        rig.Engine.StepFrames(1);
        rig.Engine.Click(panel.reportButton!);
        rig.Engine.StepFrames(30);

        // The two message entries must be present and empty, not left out, because the
        // dictionaries are compared key by key.
        Assert.Equal(new Dictionary<string, string>
        {
            ["reported_player_id"] = "5005", ["reported_message"] = "", ["reported_message_time"] = "",
        }, Ticket()!.data);
    }

    [Fact]
    public void ALineReportedWithoutAPlayerNamesItsSenderItsTextAsTypedAndItsTime()
    {
        // With no player given, the reported id has to come from the line's sender, 7007.
        ReportPlayerPanel panel = Open(null, Line(7007));
        rig.Engine.Click(panel.SceneObject, "Abusive Language Toggle");
        rig.Engine.StepFrames(1);
        rig.Engine.Click(panel.reportButton!);
        rig.Engine.StepFrames(30);

        DateTime sent = DateTimeOffset.FromUnixTimeSeconds(SentAt).UtcDateTime;
        // The time is expected in UTC, as a long date, a space and a short time. Both sides format
        // with the current culture, so the test holds on machines with other regional settings.
        Assert.Equal(new Dictionary<string, string>
        {
            ["reported_player_id"] = "7007",
            ["reported_message"] = "you are <b>bad</b>",
            ["reported_message_time"] = sent.ToString("D", CultureInfo.CurrentCulture) + " " + sent.ToString("t", CultureInfo.CurrentCulture),
        }, Ticket()!.data);
    }

    [Fact]
    public void ReopenedThePopupShowsEveryReasonOffAndTheReportButtonDisabled()
    {
        ReportPlayerPanel panel = Open(Other(), null);
        rig.Engine.Click(panel.SceneObject, "Spam Toggle");
        rig.Engine.Click(panel.SceneObject, "Other Toggle");
        rig.Engine.StepFrames(1);
        Assert.True(panel.reportButton!.Interactable);
        // Closes the popup without reporting, leaving two toggles on for the next opening to
        // clear.
        ActivityManager.Back(false);
        rig.Engine.StepFrames(30);

        ReportPlayerPanel again = Open(Other(), Line(Reported));

        // The factory hands back the same panel, so its toggles would still be on if opening did
        // not reset them.
        Assert.Same(panel, again);
        Assert.All(new Toggle?[] { again.abusiveLanguageToggle, again.spamToggle, again.cheatingToggle, again.otherToggle }, toggle => Assert.False(toggle!.IsOn));
        Assert.Throws<UiTestException>(() => rig.Engine.Click(again.reportButton!));
        // No report was sent in either opening, so no support form may exist.
        Assert.Null(Ticket());
    }
}
