/*
 * Drives a city client by typed text and clicks, then reads what the local server's support desk
 * kept. xUnit builds a new instance for each test, so the constructor gives each one its own
 * server and client. Two tests go through the ticket window, which OpenTicket opens and Fill
 * completes; the other two press the delete-account pop-up, once reached from the accounts page
 * and once instantiated directly. Outcomes arrive over several frames, so the tests step the rig
 * until a condition holds before they click or assert further.
 */
using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Features.Settings.Accounts;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.Accounts.CityInput;

namespace Zorvikar.Integration.Tests.Accounts;

/// <summary>
/// The side menu's Support entry, by the engine's input: the ticket typed in its window reaches the local server's
/// desk with the platform and game tags and the player's fields, and none of its values reaches a log; a desk that
/// answers anything but "0" shows the failure box with the support site and keeps the text for another try.
/// </summary>
public sealed class SupportTicketWiringTests : IDisposable
{
    private const string Email = "player.one@mail.example";
    private const string Message = "My marches vanish at dawn";
    private readonly LoadingServer local = new("support-wiring");
    private readonly LoadingRig rig;

    public SupportTicketWiringTests()
    {
        rig = CityInput.StartInCity(local);
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void ATicketTypedInTheWindowIsKeptByTheDeskAndNoValueIsLogged()
    {
        SupportTicketPanel ticket = OpenTicket();
        Assert.Empty(rig.Context.Read(() => DrawnFigures(ticket)));
        Fill(ticket);
        Click(rig, ticket.submitButton!);
        // Waits for the desk's record and the OK box together, because the click below needs the
        // box and the assertions need the ticket.
        rig.StepUntil(() => local.Server.SupportDesk.Tickets.Count == 1 && rig.Engine.ShownTexts().Any(t => t.Text == "OK"), "the ticket kept and its box");
        rig.StepFrames(60);
        rig.Engine.ClickText("OK");
        rig.StepUntil(() => rig.Context.Read(() => !ticket.SceneObject.ActiveInHierarchy), "the ticket window closed");

        var kept = local.Server.SupportDesk.Tickets[0];
        string platform = rig.Context.Read(() => GameClient.GetManager()!.GetGameInformationProvider()!.GetPlatform());
        // The form supplies only the address and the text; the category "unknown" and the player
        // id 1001, kept as a string, are added on the way.
        Assert.Equal((Email, Message, "unknown", "1001"), ((string?)kept["email"], (string?)kept["info"], (string?)kept["cat"], (string?)kept["player_id"]));
        Assert.Equal([platform, SupportUtils.GameTag], kept["tag[]"]!.AsArray().Select(tag => (string?)tag));
        // The client's messages, warnings and errors are searched together with the local server's
        // lines, so a leak on either side fails the test.
        string[] lines = [.. rig.Log.Messages, .. rig.Log.Warnings, .. rig.Log.Errors, .. local.Lines];
        Assert.DoesNotContain(lines, line => line.Contains(Email, StringComparison.Ordinal) || line.Contains(Message, StringComparison.Ordinal));
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void ARefusedTicketShowsTheSupportSiteAndKeepsTheTextForAnotherTry()
    {
        local.Server.SupportDesk.Refuses = true;
        SupportTicketPanel ticket = OpenTicket();
        Fill(ticket);
        Click(rig, ticket.submitButton!);
        rig.StepUntil(() => rig.Engine.ShownTexts().Any(t => t.Text.Contains(ClientSettings.SupportSiteUrl, StringComparison.Ordinal)), "the failure box");
        rig.StepFrames(60);
        rig.Engine.ClickText("OK");
        rig.StepUntil(() => ticket.submitButton!.Interactable, "the form usable again");

        // The refused ticket left nothing on the desk, so the count of 1 awaited below can only
        // come from the second press.
        Assert.Empty(local.Server.SupportDesk.Tickets);
        Assert.Equal((Email, Message), (ticket.emailInput!.Text, ticket.messageInput!.Text));
        local.Server.SupportDesk.Refuses = false;
        // Fill is not called again: this press sends the text the form kept.
        Click(rig, ticket.submitButton!);
        rig.StepUntil(() => local.Server.SupportDesk.Tickets.Count == 1, "the ticket sent again");
    }

    [Fact]
    public void TheAccountPagesDeletionRequestIsCheckedSentOnceAndUsableAgainAfterAFailure()
    {
        AccountsPanel page = AccountLinkWiringTests.OpenAccounts(rig);
        Click(rig, page.deleteButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is DeleteAccountPopupPanel, "the delete-account pop-up");
        rig.StepFrames(60);
        var popup = (DeleteAccountPopupPanel)ActivityUtils.GetActivePanel()!;

        rig.Engine.TypeInto(popup.emailInput!, "not-an-address");
        Click(rig, popup.deleteButton!);
        Answer(rig, "Please enter a valid e-mail address.");
        local.Server.SupportDesk.Refuses = true;
        rig.Engine.TypeInto(popup.emailInput!, "@mail.example");
        Click(rig, popup.deleteButton!);
        Answer(rig, ClientSettings.SupportSiteUrl);
        rig.StepUntil(() => popup.deleteButton!.Interactable, "the delete button usable again");
        local.Server.SupportDesk.Refuses = false;
        Click(rig, popup.deleteButton!);
        Answer(rig, "Your deletion request has been sent to our support team.");
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is AccountsPanel, "the pop-up closed");

        // Three presses leave one ticket: the first stopped at the address, the second was refused
        // by the desk.
        var kept = Assert.Single(local.Server.SupportDesk.Tickets);
        string platform = rig.Context.Read(() => GameClient.GetManager()!.GetGameInformationProvider()!.GetPlatform());
        Assert.Equal(("not-an-address@mail.example", "account_deletion"), ((string?)kept["email"], (string?)kept["cat"]));
        Assert.Equal([platform, SupportUtils.GameTag], kept["tag[]"]!.AsArray().Select(tag => (string?)tag));
        // The whole error log is this one line, from the refused press; the rejected address adds
        // no error.
        Assert.Equal(["Support Failed to send Result: 1"], rig.Log.Errors);
    }

    [Fact]
    public void ASecondPressOnThePopupThatSentTheRequestSaysSoAndSendsNothing()
    {
        // The pop-up stands on the window layer outside the window stack, so closing the success box leaves it open.
        DeleteAccountPopupPanel popup = rig.Context.Read(() =>
        {
            DeleteAccountPopupPanel made = DeleteAccountPopupPanel.Blueprint.Instantiate(Zorvikar.Client.Core.Scenes.CoreCanvasScene.Get()!.GetWindowTransform()!.SceneObject);
            made.SceneObject.SetActive(true);
            return made;
        });
        rig.StepFrames(10);
        rig.Engine.TypeInto(popup.emailInput!, Email);
        Click(rig, popup.deleteButton!);
        Answer(rig, "Your deletion request has been sent to our support team.");

        // The same instance is pressed again with its address unchanged;
        // hasSubmittedDeleteRequest, read at the end, is the pop-up's own record that the request
        // went out.
        Click(rig, popup.deleteButton!);
        Answer(rig, "Your deletion request has already been sent.");

        Assert.Single(local.Server.SupportDesk.Tickets);
        Assert.True(popup.hasSubmittedDeleteRequest);
    }

    private SupportTicketPanel OpenTicket()
    {
        Click(rig, OpenMenu(rig).supportButton!);
        SupportTicketPanel? found = null;
        // Each poll stores its result in found, which stays null until the window exists; 60 more
        // frames then pass before a caller types or clicks.
        rig.StepUntil(() => (found = FindTicket()) != null, "the ticket window");
        rig.StepFrames(60);
        return found!;
    }

    // The window holds no figure of the server's: its fields hold only what the player types.
    private List<WindowFigure> DrawnFigures(SupportTicketPanel ticket)
    {
        ContentWindow window = Assert.IsAssignableFrom<ContentWindow>(ticket.GetWindow());
        // Without this check an empty list could simply mean that the window is left out of the
        // comparison.
        Assert.True(WindowAgreement.Compares(WindowAgreement.KeyOf(window)), "the window is compared with the server");
        return WindowAgreement.Figures(rig.Engine, window);
    }

    private SupportTicketPanel? FindTicket() =>
        rig.Context.Read(() => Zorvikar.Client.Core.Scenes.CoreCanvasScene.Get()?.GetCriticalTransform()?.SceneObject.GetComponentInChildren<SupportTicketPanel>());

    /// <summary>
    /// TypeInto adds to what a field holds, so call this once per opened form; a second call would
    /// double both texts.
    /// </summary>
    private void Fill(SupportTicketPanel ticket)
    {
        rig.Engine.TypeInto(ticket.emailInput!, Email);
        rig.Engine.TypeInto(ticket.messageInput!, Message);
    }

}
