/*
 * Drives the pact page by mouse and compares three views of the same pacts: the rows shown, the
 * client's player model and the local server's world. The constructor writes the leader rank into
 * the world, then a test opens the page, which starts the program and fills the field that Rig
 * reads, so OpenPactsPage must come before any use of Rig. OpenConfirmation then walks from the
 * row through its options to the confirmation, and the test itself clicks the last button. Client
 * and server take frames to settle, so clicks are followed by a StepUntil wait before results are
 * read.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Pacts;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, against the local server: the client leads alliance 505, whose pacts (one of them with a
/// disbanded alliance) its pact page lists; another leader offers a pact and the page gains it; the client ends it by
/// mouse and both sides lose it; a removal the server refuses leaves the pact standing on both copies.
/// </summary>
public sealed class AlliancePactsByMouseTests : IDisposable
{

    // The data set's alliance with pacts: with 504, and with a disbanded alliance that left no name.
    private const long Own = 505;

    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);

    private readonly LoadingServer local = new("alliance-pacts");
    /// <summary>
    /// Null until OpenPactsPage passes it as the out argument; that argument is set as soon as the
    /// program starts, so Dispose also closes a program whose page never opened.
    /// </summary>
    private LoadingRig? started;

    public AlliancePactsByMouseTests() => AllianceMouse.MakeLeader(local, Own);

    public void Dispose()
    {
        started?.Dispose();
        local.Dispose();
    }

    private LoadingRig Rig => started!;

    [Fact]
    public void AnOfferedPactAppearsOnThePageAndARemovalByMouseEndsItOnBothSidesWithBothPopupsGone()
    {
        AlliancePactPanel page = OpenPactsPage();
        Assert.Equal(["[FUL] Full House", "[] "], Names(page));

        using SecondClient second = SecondClient.LogIn(local.Server, 1006);
        Assert.Equal("success", (string?)second.Call("/alliance/add_nap_alliance?alliance_uid=" + Own)["type"]);
        Rig.StepUntil(() => Names(page).Contains("[SHD] Shut Door"), "the offered pact on the page by the push");
        Assert.Equal([504L, 599L, 503L], ServerPacts(Own));

        AlliancePactRemovalConfirmPanel confirmation = OpenConfirmation(page, "[SHD] Shut Door");
        Assert.Equal("End the non-aggression pact with <b>Shut Door</b>? Their members may attack yours again.", confirmation.removalBlurb!.Text);
        Rig.Engine.Click(confirmation.removeButton!);
        // The click only begins the removal. Waiting for 503 to hold no pacts, as well as for the
        // member window to be active, keeps the checks below from running before the server's
        // world has changed.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel && ServerPacts(503).Length == 0, "both popups closed and the pact gone", Soon);

        Assert.Equal([504L, 599L], ServerPacts(Own));
        // Seen from 503 the lost partner is 505, so the notification to the second client must
        // carry the text 505.
        Assert.Equal(Own.ToString(System.Globalization.CultureInfo.InvariantCulture), Value(second.NotificationOf("alliance_notification", "removed_nap_alliance"), "nap_alliance_uid"));
        Assert.Equal(["[FUL] Full House", "[] "], Names(page));
        Assert.Equal([504L, 599L], ClientPacts());
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void ARemovalTheServerRefusesWhileThePactStandsPutsTheRowBackAndBothCopiesKeepThePact()
    {
        AlliancePactPanel page = OpenPactsPage();
        local.Server.Script("/alliance/remove_nap_alliance", ScriptedReply.Error(10051, "The pact stands"));

        AlliancePactRemovalConfirmPanel confirmation = OpenConfirmation(page, "[] ");
        Assert.Equal("The alliance of this pact was disbanded. Remove the pact?", confirmation.removalBlurb!.Text);
        Rig.Engine.Click(confirmation.removeButton!);
        // Two client pacts are there before the click too, so the count alone would pass at once;
        // the logged call shows that the removal went out.
        Rig.StepUntil(() => local.Server.Calls.Any(call => call.Path == "/alliance/remove_nap_alliance") && ClientPacts().Length == 2,
            "the refusal answered and the pact back", Soon);

        Rig.StepFrames(10);
        Assert.IsType<HasAlliancePanel>(ActivityUtils.GetActivePanel());
        Assert.Equal(2, page.ListElements.Count);
        Assert.Contains("[] ", Names(page));
        Assert.Equal([504L, 599L], ServerPacts(Own));
        // Sorted because the pact put back may stand in another place than before: 599, 504 counts
        // as equal to 504, 599.
        Assert.Equal([504L, 599L], ClientPacts().Order());
        Assert.Empty(Rig.Desyncs);
    }

    /// <summary>Starts the program and opens the member window's pacts tab from the HUD.</summary>
    private AlliancePactPanel OpenPactsPage() => AllianceMouse.OpenPactsPage(local, out started, 2);

    /// <summary>The row's click opens its options, whose remove button opens the confirmation.</summary>
    private AlliancePactRemovalConfirmPanel OpenConfirmation(AlliancePactPanel page, string name)
    {
        // Single fails the test when no row or more than one bears the label, so the click cannot
        // land on a wrong namesake.
        Rig.Engine.Click(page.ListElements.Single(row => row.nameText!.Text == name).button!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is PactOptionsPanel options && Rig.Engine.WhyNotClickable(options.removePactButton!) == null,
            "the pact's options");
        Rig.StepFrames(60);
        Rig.Engine.Click(((PactOptionsPanel)ActivityUtils.GetActivePanel()!).removePactButton!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is AlliancePactRemovalConfirmPanel confirm && Rig.Engine.WhyNotClickable(confirm.removeButton!) == null,
            "the removal's confirmation");
        Rig.StepFrames(60);
        return (AlliancePactRemovalConfirmPanel)ActivityUtils.GetActivePanel()!;
    }

    private static string[] Names(AlliancePactPanel page) => [.. page.ListElements.Select(row => row.nameText!.Text)];

    private static long[] ClientPacts() => [.. Player.GetCurrentPlayer()!.NetworkAlliance!.GetNapAlliances().Select(pact => pact.Alliance)];

    /// <summary>
    /// Reads a copy of the alliance's record; a missing pact list counts as empty, while an unknown
    /// alliance throws.
    /// </summary>
    private long[] ServerPacts(long alliance) =>
        [.. (local.Server.World.FindAlliance(alliance)!.Copy()["nap_alliances"]?.AsArray() ?? []).Select(p => (long)p!["alliance"]!)];

    /// <summary>
    /// Finds the first entry of the record's data array with the key, such as nap_alliance_uid, and
    /// gives its value, or null when no entry has it.
    /// </summary>
    private static string? Value(JsonObject record, string key) =>
        (string?)record["data"]!.AsArray().FirstOrDefault(p => (string?)p!["key"] == key)?["value"];
}
