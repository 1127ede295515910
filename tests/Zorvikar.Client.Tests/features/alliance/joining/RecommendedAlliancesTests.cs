/*
 * Tests the table of recommended alliances and the search above it. The constructor opens the page
 * once through the join prompt, and the tests then feed it alliances directly through
 * PopulatePanel, SearchSuccess or SearchFail. Cells reads one column back in the order the rows
 * stand on screen, which is how order and content are checked together. Typing tests go through
 * the real field and the stepped clock.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Tests.Features.Alliance.Joining;

/// <summary>The recommended alliances' table: its order, its cells, its sorting by the headers, and the search.</summary>
public sealed class RecommendedAlliancesTests : IDisposable
{
    private readonly AllianceWindowRig rig = new();
    private readonly RecommendedAlliancePanel page;

    public RecommendedAlliancesTests()
    {
        // The prompt and its recommended page are for a player without an alliance, so this comes
        // before they are opened.
        rig.Player.ExitAlliance();
        rig.UseAllianceSchema();
        var prompt = (AllianceJoinPromptPanel)rig.Factory.GetAllianceJoinPromptPanel()!.Value.contentPanel;
        prompt.Open(false);
        // The page instance is read below only after it is active in the scene.
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is NoAlliancePanel { recommendedAlliancesState.RecommendedAlliancePanelInstance.SceneObject.ActiveInHierarchy: true }), "the recommended alliances page");
        rig.Engine.StepFor(1.0);
        page = ((NoAlliancePanel)ActivityUtils.GetActivePanel()!).recommendedAlliancesState!.RecommendedAlliancePanelInstance!;
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void FullAlliancesGoLastThenPowerThenMembersAndEveryRecommendedRowShowsOpenButAFullOne()
    {
        // A1 has the highest power but is full at 50 of 50, so it goes last. A3 leads with 5,000;
        // A4 and A2 tie at 100 and are split by 9 members against 3; A5 has nothing and ends the
        // rows that are not full.
        page.PopulatePanel(
        [
            Alliance(1, "FUL", members: 50, power: 90_000, status: 0), Alliance(2, "LOW", members: 3, power: 100),
            Alliance(3, "TOP", members: 1, power: 5_000), Alliance(4, "TWO", members: 9, power: 100, status: 0), Alliance(5, "NIL", members: 0, power: 0),
        ], isRecommendedList: true);

        Assert.Equal(["[TOP] A3", "[TWO] A4", "[LOW] A2", "[NIL] A5", "[FUL] A1"], Cells(RecommendedAllianceElement.NameCell));
        // A power of zero is drawn as "-", and so is a member count of zero in the next column.
        Assert.Equal([Short(5_000), "100", "100", "-", Short(90_000)], Cells(RecommendedAllianceElement.PowerCell));
        Assert.Equal(["1/50", "9/50", "3/50", "-", "50/50"], Cells(RecommendedAllianceElement.MembersCell));
        // A full alliance refuses the join whatever its status, so its row says so instead of "Open".
        Assert.Equal(["Open", "Open", "Open", "Open", "Full"], Cells(RecommendedAllianceElement.StatusCell));
    }

    [Fact]
    public void AHeaderSortsAscendingThenDescendingThenAscendingAndPowerSortsByNumber()
    {
        // The powers are chosen to expose sorting by text, where 9,500 would come after 10,000
        // because "9" is greater than "1". Members run in a different order, so they cannot
        // produce the expected result by chance.
        page.PopulatePanel([Alliance(1, "NIN", members: 2, power: 9_500), Alliance(2, "TEN", members: 1, power: 10_000), Alliance(3, "ONE", members: 3, power: 1_000)], false);
        SimpleHeaderEntry power = (SimpleHeaderEntry)page.guiTable!.headerButtons![RecommendedAllianceElement.PowerCell];

        string[] ascending = [Short(1_000), Short(9_500), Short(10_000)];
        rig.Engine.Click(power.button!);
        Assert.Equal((string.Join(" ", ascending), true), (string.Join(" ", Cells(RecommendedAllianceElement.PowerCell)), power.shownAscending));
        rig.Engine.Click(power.button!);
        Assert.Equal((string.Join(" ", ascending.Reverse()), false), (string.Join(" ", Cells(RecommendedAllianceElement.PowerCell)), power.shownAscending));
        rig.Engine.Click(power.button!);
        Assert.Equal((string.Join(" ", ascending), true), (string.Join(" ", Cells(RecommendedAllianceElement.PowerCell)), power.shownAscending));
        // The stripes follow the sorted position, not the alliance: dark, light, dark from the
        // top, even after three sorts have moved the rows.
        Assert.Equal([true, false, true], page.scrollElements.OrderBy(row => row.SceneObject.SiblingIndex).Select(row => row.backgrounds[0]!.Color == Dark()));

        page.guiTable.ClearEntries();
        // Clearing forgets the sort: the header shows no direction, the column goes back to -1 and
        // the next sort starts ascending.
        Assert.Null(power.shownAscending);
        Assert.Equal((-1, true), (page.guiTable.sortCellIndex, page.guiTable.sortAscending));
    }

    /// <summary>
    /// In the first row the half-second pause is too short to search, so "ab" and "c" give a single
    /// search for "abc". In the second, two letters start none even after the full wait. In the
    /// third, clearing within the second drops the pending search.
    /// </summary>
    [Theory]
    [InlineData(new[] { "ab", "c" }, new[] { 0.5, 1.1 }, new[] { "abc" })]
    [InlineData(new[] { "ab" }, new[] { 1.1 }, new string[0])]
    [InlineData(new[] { "abc", "" }, new[] { 0.5, 1.1 }, new string[0])]
    public void TypingSearchesOnceASecondAfterTheLastKeyAndClearingCancels(string[] keys, double[] pauses, string[] searched)
    {
        rig.Engine.Click(page.searchField!);
        for (int i = 0; i < keys.Length; i++)
        {
            // An empty entry stands for clearing the field, since there is no key to type for it.
            if (keys[i].Length == 0)
            {
                page.searchField!.Text = string.Empty;
            }
            else
            {
                rig.Engine.Type(keys[i]);
            }

            rig.Engine.StepFor(pauses[i]);
        }

        Assert.Equal(searched, page.searchesStarted);
    }

    [Fact]
    public void AFailedSearchShowsTheFailedHeaderAndAFoundOneItsOwnStatus()
    {
        page.SearchSuccess([Alliance(7, "CLS", members: 2, power: 50, status: 0)]);
        // Status 0 reads "Closed" among search results, whereas the recommended list shows "Open"
        // for the same status.
        Assert.Equal("Closed", Cells(RecommendedAllianceElement.StatusCell).Single());

        page.SearchFail();
        Assert.Equal("No alliance found", page.listHeaderText!.Text);
    }

    // A search finding one alliance read "1 alliances found" in the shipped words: the count stands after the words,
    // which then read right for one as for many.
    [Theory]
    [InlineData(1, "Alliances found: 1")]
    [InlineData(2, "Alliances found: 2")]
    public void TheFoundCountReadsRightForOneAsForManyInTheShippedWords(int found, string header)
    {
        var language = new LanguageFile();
        LanguageFileParser.ParseFile(language, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", "en-US_client.json")));
        // The shipped words must be in place before SearchSuccess, which writes the header text.
        LanguageContext.Instance.SetLanguageFile(language, LanguageFileType.Client);

        page.SearchSuccess([.. Enumerable.Range(1, found).Select(uid => Alliance(uid, "T" + uid, members: 2, power: 50))]);

        // The header may carry rich-text tags, so it is parsed and compared as the plain text a
        // player reads.
        var shown = new ParsedText();
        RichTextParser.Parse(page.listHeaderText!.Text, richText: true, shown);
        Assert.Equal(header, shown.ToPlainString());
    }

    /// <summary>
    /// Expected values go through the display formatter, so these tests check which value stands in
    /// a cell and not how it is abbreviated.
    /// </summary>
    private static string Short(long value) => Zorvikar.Client.Ui.Presentation.Text.FormatUtils.DisplayShortenedValue(value);

    private static Zorvikar.Engine.Color Dark() => Zorvikar.Client.Ui.Widgets.Colours.ColorUtils.GetPalette()!.recommendedEntryBgDark.color;

    /// <summary>
    /// Sorts by sibling index because the order of scrollElements need not be the order on screen.
    /// A cell without text comes back as an empty string.
    /// </summary>
    private List<string> Cells(int cell) =>
        [.. page.scrollElements.OrderBy(row => row.SceneObject.SiblingIndex).Select(row => row.GetCellText(cell) ?? string.Empty)];

    /// <summary>
    /// Builds a row's alliance with the name "A" plus its uid and room for 50 members. Status
    /// defaults to 2; tests pass 0 where the status text matters.
    /// </summary>
    private AllianceRecord Alliance(long uid, string tag, int members, long power, int status = 2)
    {
        var alliance = new AllianceRecord(rig.World.Read<AllianceMold>($$"""{"subtype": "alliance", "uid": {{uid}}, "tag": "{{tag}}", "name": "A{{uid}}", "status": {{status}}, "max_members": 50}"""));
        alliance.NetworkMemberCount = members;
        alliance.NetworkPower = power;
        return alliance;
    }
}
