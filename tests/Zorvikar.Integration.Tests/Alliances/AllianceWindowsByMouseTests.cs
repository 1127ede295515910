/*
 * Drives the headless client's alliance panels by clicks and typing, then compares what they show
 * with what the local server's world holds. The constructor starts a rig against the server, and
 * xUnit builds a new instance for each test, so an alliance founded in one test is not there in
 * the next. OpenCreatePage and OpenRecommendedPage bring a test to its panel, after which the test
 * works on that panel object directly. Between an action and its check, StepUntil steps the rig
 * until the expected state shows, because checks, answers and page changes take frames to arrive.
 */
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Settings;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, loaded against the local server into its city: the HUD's alliance button opens the prompt,
/// whose create button opens the creation; a taken name is told, a free one founds the alliance on both sides and the
/// member window opens on its information page, where a second player's joining shows as a second member.
/// </summary>
public sealed class AllianceWindowsByMouseTests : IDisposable
{
    private readonly LoadingServer local = new("alliance-windows");
    private readonly LoadingRig rig;

    /// <summary>
    /// Field initialisers run before the constructor body, so the server in local already exists
    /// when the rig is started from it.
    /// </summary>
    public AllianceWindowsByMouseTests() => rig = local.StartInTheUncoveredCity();

    public void Dispose()
    {
        // The rig was started from the server, so it is taken down first, while the server is
        // still there.
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void ATakenNameIsToldAFreeOneFoundsTheAllianceAndASecondPlayersJoinShowsOnTheInformationPage()
    {
        CreateAlliancePanel page = OpenCreatePage();

        Type(page.allianceNameInput!, "Second Wind");
        Type(page.allianceTagInput!, "iRn");
        // The taken name is known only from the name check's answer, so the test waits for the
        // hint under the field rather than reading it at once. The tag typed as "iRn" reads back
        // as "IRN", and CanCreate stays false on account of the name alone.
        rig.StepUntil(() => page.allianceNameInput!.invalidText!.SceneObject.ActiveSelf, "the name check's answer");
        Assert.Equal(("That name is taken.", "IRN", false), (page.allianceNameInput!.invalidText!.Text, page.allianceTagInput!.inputField!.Text, page.CanCreate));

        // Type only clicks and types and does not clear, so the refused name has to be emptied
        // before the new one goes in.
        page.allianceNameInput.inputField!.Text = string.Empty;
        Type(page.allianceNameInput, "Iron Pact");
        rig.StepUntil(() => page.CanCreate, "both checks free");
        rig.Engine.Click(page.createButton!.Button!);
        // The panel can be active before its page holds an alliance, so the wait asks for both.
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.alliance: not null }, "the member window");

        Player player = Player.GetCurrentPlayer()!;
        long uid = player.GetAllianceUid();
        Assert.Equal((uid, "leader"), (local.Server.World.FindPlayer(1001)!.AllianceUid, local.Server.World.FindPlayer(1001)!.Copy()["alliance_rank"]!["subtype"]!.GetValue<string>()));
        // The founding price is not spelled out: equal balances show that both copies were charged
        // alike.
        Assert.Equal(player.CurrencySet.Quantity("currency1"), local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency1"));
        AllianceInformationPanel information = ((HasAlliancePanel)ActivityUtils.GetActivePanel()!).allianceInformationState!.PageInstance!;
        // Only the part before the slash is compared, so the member limit plays no role in this
        // check.
        rig.StepUntil(() => information.memberCountText!.Text.StartsWith("1/", StringComparison.Ordinal), "the member count");

        using SecondClient second = SecondClient.LogIn(local.Server, 1003);
        var found = second.Call("/alliance/search?realm_uid=1&alliance_name_tag_search=IRN")["data"]!["results"]!.AsArray();
        Assert.Equal(uid, (long)Assert.Single(found)!["uid"]!);
        Assert.Equal("success", (string?)second.Call("/alliance/join?alliance_uid=" + uid)["type"]);

        // Nothing is clicked after the join, so the page that is already open has to take up the
        // new member by itself.
        rig.StepUntil(() => information.memberCountText!.Text.StartsWith("2/", StringComparison.Ordinal), "the second member on the page");
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void TheBannerColourChosenOnTheBannerPageIsTheServersInBothEditorRoads()
    {
        CreateAlliancePanel page = OpenCreatePage();
        // One step on from the default colour, wrapped to stay within 0 to 11: a default of 11
        // gives 0. The choice therefore differs from the default, and a colour that was never
        // saved would fail the check.
        int created = (page.emblemData.bannerColour + 1) % 12;
        SaveBannerColour(page.editBannerButton!, created);
        Type(page.allianceNameInput!, "Blue Banner");
        Type(page.allianceTagInput!, "BLU");
        rig.StepUntil(() => page.CanCreate, "both checks free");
        rig.Engine.Click(page.createButton!.Button!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.alliance: not null }, "the member window");

        Player player = Player.GetCurrentPlayer()!;
        // The first pair compares the colour unpacked from the client's icon, the second compares
        // the whole icon number with the server's.
        Assert.Equal((created, ServerIcon(player)), (EmblemData.Create(player.NetworkAlliance!.Icon).bannerColour, player.NetworkAlliance.Icon));

        AllianceInformationPanel information = ((HasAlliancePanel)ActivityUtils.GetActivePanel()!).allianceInformationState!.PageInstance!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(information.editEmblemButton!) == null, "the edit emblem button");
        rig.StepFrames(60);
        // Five steps on, again modulo 12, differs both from the created colour and from the first
        // default. A created colour of 8 gives 1.
        int edited = (created + 5) % 12;
        SaveBannerColour(information.editEmblemButton!, edited);
        // The wait reads the server's record, so the edit counts only once it has been stored
        // there, not when the editor closes.
        rig.StepUntil(() => EmblemData.Create(ServerIcon(player)).bannerColour == edited, "the server's emblem");

        EmblemData stored = EmblemData.Create(ServerIcon(player));
        Assert.Equal((0, edited, stored), (stored.bannerIcon, stored.bannerColour, EmblemData.Create(player.NetworkAlliance.Icon)));
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void TheRecommendedListLeavesOutTheFullAllianceAndTheSearchTellsEachAlliancesStatus()
    {
        RecommendedAlliancePanel page = OpenRecommendedPage();
        rig.StepUntil(() => page.scrollElements.Count > 0, "the recommended alliances");
        Assert.Equal([("Second Wind", "1/50", "Open")], Rows(page));

        // The search matches part of a name and ignores case, as "house" finds "Full House". Its
        // 1/1 members make it "Full", which is why the recommended list above lacks it.
        Search(page, "house");
        Assert.Equal([("Full House", "1/1", "Full")], Rows(page));

        Search(page, "Door");
        Assert.Equal([("Shut Door", "4/50", "Closed")], Rows(page));
        Search(page, "gate");
        Assert.Equal([("Iron Gate", "1/50", "Invite only")], Rows(page));

        // The open alliance of the second realm is not found from the first.
        Search(page, "Far Shore");
        Assert.Empty(page.scrollElements);
        Assert.Equal("No alliance found", page.listHeaderText!.Text);

        // The client's own join rule reads the same status, count and realm and sends none of these; the server refuses them too.
        using SecondClient second = SecondClient.LogIn(local.Server, 1003);
        // Select is lazy, so the three joins go out in uid order while Assert.Equal enumerates
        // them, and have been answered before the player's alliance is read below.
        Assert.Equal([10012, 10012, 10014], new[] { 502, 503, 504 }.Select(uid => (int?)second.Call("/alliance/join?alliance_uid=" + uid)["error"]));
        Assert.Null(local.Server.World.FindPlayer(1003)!.AllianceUid);
        Assert.Empty(rig.Desyncs);
    }

    /// <summary>
    /// A row without an alliance yields a null name, which shows up as a mismatch instead of an
    /// exception.
    /// </summary>
    private static (string? Name, string? Members, string? Status)[] Rows(RecommendedAlliancePanel page) =>
        [.. page.scrollElements.Select(row => (row.alliance?.Name, row.GetCellText(RecommendedAllianceElement.MembersCell), row.GetCellText(RecommendedAllianceElement.StatusCell)))];

    private void Search(RecommendedAlliancePanel page, string text) => AllianceMouse.Search(rig, page, text);

    /// <summary>
    /// Reads a new copy at each call, so a polling wait sees later changes. The player must already
    /// be in an alliance that the server knows.
    /// </summary>
    private int ServerIcon(Player player) => local.Server.World.FindAlliance(player.GetAllianceUid())!.Copy()["icon"]!.GetValue<int>();

    /// <summary>Opens the emblem editor by its button, goes to the banner page by its tab, picks the colour and saves.</summary>
    private void SaveBannerColour(Button opener, int colour)
    {
        rig.Engine.Click(opener);
        // The editor opens on its symbol page, so that page's save button is the sign that it is
        // ready.
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceCreateEmblemPanel { symbolState.panel: { } shown } && rig.Engine.WhyNotClickable(shown.saveButton!) == null,
            "the emblem editor");
        rig.StepFrames(60);
        var editor = (AllianceCreateEmblemPanel)ActivityUtils.GetActivePanel()!;
        rig.Engine.Click(editor.symbolState!.panel!.tabContainer!.bannerButton!.Button!);
        rig.StepUntil(() => editor.bannerState!.panel is { } shown && rig.Engine.WhyNotClickable(shown.saveButton!) == null, "the banner page");
        // The colour is used as the index into the banner page's buttons, so callers must keep it
        // within their range.
        rig.Engine.Click(editor.bannerState!.panel!.bannerColours[colour].button!);
        rig.Engine.Click(editor.bannerState.panel.saveButton!);
        // Callers go on clicking in the panel beneath, so the method returns only after the editor
        // has stopped being the active panel.
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is not AllianceCreateEmblemPanel, "the editor closed");
        rig.StepFrames(60);
    }

    private RecommendedAlliancePanel OpenRecommendedPage() => AllianceMouse.OpenRecommendedPage(rig);

    private CreateAlliancePanel OpenCreatePage()
    {
        rig.Engine.Click(OpenPrompt().createButton!);
        // The state creates its panel some time after the click, so the pattern first requires an
        // instance and then a name field that takes clicks.
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is NoAlliancePanel { createAllianceState.CreateAlliancePanelInstance: { } made }
            && rig.Engine.WhyNotClickable(made.allianceNameInput!.inputField!) == null, "the creation page");
        rig.StepFrames(60);
        return ((NoAlliancePanel)ActivityUtils.GetActivePanel()!).createAllianceState!.CreateAlliancePanelInstance!;
    }

    private AllianceJoinPromptPanel OpenPrompt() => AllianceMouse.OpenPrompt(rig);

    /// <summary>
    /// Clicks the field to give it the keyboard, types at its present content, and steps two frames
    /// so that the panel can react to the text.
    /// </summary>
    private void Type(AllianceZorvikInputElement field, string text)
    {
        rig.Engine.Click(field.inputField!);
        rig.Engine.Type(text);
        rig.StepFrames(2);
    }
}
