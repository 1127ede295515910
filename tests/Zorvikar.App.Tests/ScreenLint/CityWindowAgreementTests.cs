using System.Globalization;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// The city's windows against the server's copy, shown to catch what they are for: the headquarters' upgrade page, the
/// training window, the research window, the carriers' windows, the speed-up window, the recovery centres' heal, the
/// hero skills' tree, the trials' refresh, the objectives window, the build window, the level tables of a research and
/// of a hero skill, an item's craft and the advent calendar agree as they open, and a level, a cost, a time or a count
/// one off the server's is caught with the source that gives the server's.
/// </summary>
[LongCases]
public sealed class CityWindowAgreementTests
{
    [Theory]
    [InlineData("StructurePanel", "Levels/Current Level", "the server's level of the structure")]
    [InlineData("StructurePanel", "Cost Row(Clone)/Cost(Clone)/Cost/Quantity", "the data set's cost in the row's currency")]
    [InlineData("StructurePanel", "Upgrade Button/Lower Row/Text", "the data set's seconds of the level after the server's")]
    [InlineData("StructurePanel", "Stats/Improvement(Clone)/Current", "the row's figure of the server's level")]
    [InlineData("UnitTrainingPanel", "Unit Type Row(Clone)/Units/Unit Tile(Clone)/Quantity", "the server's troops of the tile's unit")]
    [InlineData("ResearchPanel", "Category Element/Completed", "the player's research of the branch on the server")]
    [InlineData("CarriersPanel", "Player Carrier Overview Content(Clone)/Power Text", "the data set's power of the carrier's level and rank")]
    [InlineData("UseCarrierXpPanel", "Carrier Xp Row(Clone)/Quantity/Total/Message", "the experience the server's rule gives")]
    [InlineData("SpeedUpPanel", "Speed Up Row(Clone)/Item Info(Clone)/Owned", "the server's quantity of the row's item")]
    [InlineData("HospitalPanel", "Instant Heal Button/Lower Row/Text", "what the server's instant heals take for the troops picked")]
    [InlineData("HeroSkillsTreePanel", "Categories/Skill Points", "the skill points the server's hero's levels give")]
    [InlineData("TrialRefreshPanel", "Premium Button/Text", "the data set's price band of the category's refresh item")]
    [InlineData("SpecialDailyRewardPanel", "Special Daily Reward Day(Clone)/Rewards/Reward(Clone)/Quantity Plate/Quantity", "the reward of the row's level of the data set's calendar objective")]
    [InlineData("ObjectivesPanel", "Chapter Progress/Progress Text", "the chapter's objectives the server holds collected")]
    [InlineData("ObjectivesPanel", "Objective Row(Clone)/Texts/Label", "the served language file's name of the objective with its level's target")]
    [InlineData("ObjectivesPanel", "Objective Row(Clone)/Rewards/Reward(Clone)/Quantity Plate/Quantity", "the data set's level's reward of the tile's kind")]
    [InlineData("ObjectivesPanel", "Tab Row/Tab 2/Badge Slot/Badge/Count", "the guided path's objectives whose level the server's collect rule allows")]
    [InlineData("ObjectivesPanel", "Objective Row(Clone)/Texts/Progress Quantity", "the server's progress to the level's first requirement")]
    [InlineData("BuildStructurePanel", "Build Structure Row(Clone)/Limit", "the home city's structures of the row's kind on the server")]
    [InlineData("BuildStructurePanel", "Build Structure Row(Clone)/Costs/Cost(Clone)/Cost/Quantity", "the data set's build cost of the row's kind")]
    [InlineData("BuildStructurePanel", "Build Structure Row(Clone)/Locked Text", "the headquarters' level whose allowance in the data set")]
    [InlineData("ResearchInformationTable", "Stats Row(Clone)/Stats Cell(Clone)/Text", "the data set's level of the row, the power it gives")]
    [InlineData("HeroSkillInformationTable", "Stats Row(Clone)/Stats Cell(Clone)/Text", "the data set's level of the row and its stat")]
    [InlineData("ItemUpgradePanel", "Cost Row 0/Cost(Clone)/Cost/Quantity", "the data set's cost of the craft or of the next level")]
    [InlineData("ItemUpgradePanel", "Stats/Improvement(Clone)/Next", "the row's stat of the crafted item's or of the next level")]
    [InlineData("CurrencyPanel", "Currency Resource Information(Clone)/Rates/Rate/Message", "what the home city's structures make of the currency in an hour")]
    public void TheWindowAsItOpensAgreesWithTheServerAndAFigureOneOffIsCaught(string content, string pathEnd, string source)
    {
        using var program = new ProgramOnLocalServer("city-agreement-one-off");
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city");
        ContentWindow window = ScreenLintTests.Open(WindowFactory.Instance!, WindowFactory.Rows.First(row => row.Content == content))!;
        program.StepFor(1.5);
        Assert.Empty(WindowAgreement.Disagreements(program.Engine, window, Server(program)));

        TextGraphic planted = FirstLabel(window, pathEnd);
        planted.Text = OneMore(planted.Text);
        program.StepFor(0.1);

        (string path, string seen) = Assert.Single(WindowAgreement.Disagreements(program.Engine, window, Server(program)));
        Assert.EndsWith(pathEnd, path, StringComparison.Ordinal);
        Assert.Contains(source, seen, StringComparison.Ordinal);
    }

    /// <summary>
    /// A carrier ranked up in its details window, by its rank's button, shows the new rank's power and costs in the
    /// overview beside the details as the server holds them, not the old rank's.
    /// </summary>
    [Fact]
    public void ACarrierRankedUpInItsDetailsShowsTheNewRankBesideThem()
    {
        using var program = new ProgramOnLocalServer("carrier-rank-up-agreement");
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city");
        ContentWindow window = ScreenLintTests.Open(WindowFactory.Instance!, WindowFactory.Rows.First(row => row.Content == "CarrierDetailsPanel"))!;
        program.StepFor(1.5);
        var footers = new List<Zorvikar.Client.Features.Carriers.Details.CarrierOverviewTabFooter>();
        window.SceneObject.GetComponentsInChildren(footers, false);
        Zorvikar.Client.Features.Carriers.Details.CarrierOverviewTabFooter footer = footers.First(part => FrameLint.PathOf(part.SceneObject).Contains("/Carrier Details Sub Panel(Clone)/", StringComparison.Ordinal));
        long carrier = footer.assignedCarrier!.Id;
        int rank = footer.assignedCarrier.Rank;

        program.Engine.Click(footer.footerButton!.Button!);
        program.StepFor(1.5);

        Assert.Equal(rank + 1, ServerCopy.Number(Server(program).Player["march_carriers"]!.AsArray().OfType<System.Text.Json.Nodes.JsonObject>().First(c => ServerCopy.Number(c["id"]) == carrier)["rank"]));
        Assert.Empty(WindowAgreement.Disagreements(program.Engine, window, Server(program)));
    }

    private static ServerCopy Server(ProgramOnLocalServer program) => new(program.Server.World, Player.GetCurrentPlayer()!.GetUniqueId());

    private static TextGraphic FirstLabel(ContentWindow window, string pathEnd)
    {
        var labels = new List<TextGraphic>();
        window.SceneObject.GetComponentsInChildren(labels, false);
        return labels.First(label => FrameLint.PathOf(label.SceneObject).EndsWith(pathEnd, StringComparison.Ordinal)
            && label.Text.Any(char.IsAsciiDigit));
    }

    // The text with its first number one more in its last digit: "LV 3" reads "LV 4", "20m" "21m", "1.5K" "1.6K".
    private static string OneMore(string text)
    {
        int last = text.IndexOf(text.First(char.IsAsciiDigit));
        while (last + 1 < text.Length && (char.IsAsciiDigit(text[last + 1]) || (text[last + 1] is '.' or ',' && last + 2 < text.Length && char.IsAsciiDigit(text[last + 2]))))
        {
            last++;
        }

        int digit = text[last] - '0';
        return digit == 9
            ? text[..last] + "8" + text[(last + 1)..]
            : text[..last] + (digit + 1).ToString(CultureInfo.InvariantCulture) + text[(last + 1)..];
    }
}
