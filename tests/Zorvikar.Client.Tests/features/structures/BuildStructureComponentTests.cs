/*
 * Checks how a build card shows a structure or a decoration for one small city: its name, costs,
 * limit count and the reason it is locked. The constructor loads the texts and logs in a player
 * whose home is the city in Cities, with molds defined by Documents. Card makes a component and
 * sets it to the headquarters; a test then sets a mold of its own, or asks the card for an unmet
 * requirement, and reads the widgets without stepping the engine. The expected counts and levels
 * derive from those two JSON texts, so an edit there can shift several tests.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.City.Build;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Structures;

/// <summary>A build card's locked reason, the requirement it names first, and its decoration form.</summary>
public sealed class BuildStructureComponentTests : IDisposable
{
    // The guard turret needs the farm at 5 and then the headquarters at 8; the farm only the farm at 5. The
    // city may hold one each of a silo that costs nothing, a mill that costs two currencies and a forge
    // that costs three currencies and three items.
    private const string Documents = """
        {"structure": {"_subtypes": {
          "headquarters": {"name": "~structure_headquarters", "levels": [{}, {}, {}, {"reward": {"vanity_structures": [{"subtype": "fountain", "quantity": 1}]}}]},
          "silo": {"name": "~structure_silo", "levels": [{}, {}]},
          "mill": {"name": "~structure_mill", "levels": [{}, {"costs": [
            {"subtype": "currency", "target_subtype": "wood", "quantity": 100}, {"subtype": "currency", "target_subtype": "steel", "quantity": 5}]}]},
          "forge": {"name": "~structure_forge", "levels": [{}, {"costs": [
            {"subtype": "item", "target_subtype": "hammer", "quantity": 1}, {"subtype": "currency", "target_subtype": "wood", "quantity": 10},
            {"subtype": "item", "target_subtype": "anvil", "quantity": 1}, {"subtype": "currency", "target_subtype": "steel", "quantity": 20},
            {"subtype": "item", "target_subtype": "tongs", "quantity": 1}, {"subtype": "currency", "target_subtype": "food", "quantity": 30}]}]},
          "farm": {"name": "~structure_farm", "levels": [{}, {"requirements": [{"subtype": "structure", "target_subtype": "farm", "quantity": 1, "level": 5}]}]},
          "guard_turret": {"name": "~structure_guard_turret", "levels": [{}, {"requirements": [
            {"subtype": "structure", "target_subtype": "farm", "quantity": 1, "level": 5},
            {"subtype": "structure", "target_subtype": "headquarters", "quantity": 1, "level": 8}]}]}}},
         "vanity_structure": {"_subtypes": {"statue": {"name": "~vanity_statue", "width": 1, "height": 1}, "fountain": {"name": "~vanity_fountain", "width": 1, "height": 1},
           "bench": {"name": "~vanity_bench", "width": 1, "height": 1},
           "arch": {"name": "~vanity_arch", "width": 1, "height": 1}}}}
        """;

    /// <summary>
    /// The headquarters stands at 2 and the farm at 1, below the 8 and 5 that Documents asks for.
    /// The one farm allowed is built, while the silo, mill and forge are allowed but not built.
    /// Three statues are held and one has coordinates, which gives 1/3; the only bench is placed,
    /// which gives 1/1.
    /// </summary>
    private const string Cities = """
        [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63,
          "structure_allowances": [{"subtype": "a", "target_subtype": "silo", "quantity": 1},
            {"subtype": "b", "target_subtype": "mill", "quantity": 1}, {"subtype": "c", "target_subtype": "forge", "quantity": 1},
            {"subtype": "d", "target_subtype": "farm", "quantity": 1}],
          "structures": [{"subtype": "headquarters", "uid": 1, "level": 2, "x": 0, "y": 0}, {"subtype": "farm", "uid": 2, "level": 1, "x": 4, "y": 0}],
          "vanity_structures": [{"subtype": "statue", "quantity": 3, "coordinates": "6:6"}, {"subtype": "bench", "quantity": 1, "coordinates": "8:8"}]}]
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    /// <summary>
    /// Tests fetch their molds through MoldManager.Get(), which answers from the Documents given
    /// here.
    /// </summary>
    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);
    private readonly City home;

    public BuildStructureComponentTests()
    {
        // The client texts are the patterns for a locked reason: "{0} {1}" takes a structure's
        // name and level and gives "Farm 5", while the headquarters has a pattern that takes the
        // level alone. Names such as "Farm" come from the server texts below.
        var client = new LanguageFile();
        client.Add("~script_build_structure_not_available", "Not available");
        client.Add("~script_build_structure_limit_reached", "Limit reached");
        client.Add("~script_unlock_structure_hq_level", "Headquarters {0}");
        client.Add("~script_unlock_structure_level", "{0} {1}");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        var server = new LanguageFile();
        server.Add("~structure_farm", "Farm");
        server.Add("~vanity_statue", "Statue");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        home = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(Cities)))).GetHome()!;
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(StructureValidationResult.StructureLimitReached, 12, null, "Headquarters 12")]
    [InlineData(StructureValidationResult.StructureLimitReached, -1, null, "Limit reached")]
    [InlineData(StructureValidationResult.StructureNotUnlocked, -1, null, "Not available")]
    [InlineData(StructureValidationResult.RequirementsNotMet, 3, "farm", "Farm 5")]
    [InlineData(StructureValidationResult.RequirementsNotMet, 3, "guard_turret", "Headquarters 8")]
    [InlineData(StructureValidationResult.RequirementsNotMet, 3, "headquarters", "Not available")]
    [InlineData(StructureValidationResult.AlreadyUpgrading, 3, null, "Not available")]
    public void ALockedCardSaysWhatUnlocksItAHeadquartersRequirementFirst(StructureValidationResult result, int nextAllowance, string? needing, string text)
    {
        BuildStructureComponent card = Card();
        // A null name stands for a result that comes without a requirement. The guard turret lists
        // the farm at 5 first, yet the headquarters at 8 is returned; the headquarters mold has no
        // requirements, so it gives null and ends as "Not available".
        RequirementMold? first = needing == null ? null : card.FirstUnmetStructureRequirement(MoldManager.Get()!.GetMold<StructureMold>(needing)!);

        // For a reached limit nextAllowance picks the text: 12 is named as the headquarters level
        // to reach, while -1 means there is none and gives "Limit reached".
        Assert.Equal(text, BuildStructureComponent.LockedText(result, nextAllowance, first));
    }

    /// <summary>
    /// Each row holds the structure, the currencies its card should show in order, and whether its
    /// costs are too many. The forge lists six costs, three of them items that the card leaves out;
    /// six is over the four slots, so an error is logged even though the three currencies fit.
    /// </summary>
    public static TheoryData<string, string[], bool> CostSlots => new()
    {
        { "silo", [], false },
        { "mill", ["wood", "steel"], false },
        { "forge", ["wood", "steel", "food"], true },
    };

    // Whatever the build level holds, the card keeps four slots: its currencies in order, void after them.
    [Theory]
    [MemberData(nameof(CostSlots))]
    public void AnAvailableCardFillsFourCostSlotsWithItsCurrenciesAndVoidsTheRest(string subtype, string[] currencies, bool tooMany)
    {
        // The capture has to start before the card is set, or the error would be missed.
        using var log = LogCapture.Start();
        BuildStructureComponent card = Card();

        card.SetStructureType(null, home, MoldManager.Get()!.GetMold<StructureMold>(subtype)!);

        Assert.Equal(BuildStructureComponent.MaxCostComponents, card.costComponents.Count);
        // A widget counts as filled unless its void container is active, so one without a
        // container counts as filled too.
        Assert.Equal(currencies, card.costComponents.Where(widget => widget.voidContainer?.ActiveSelf != true).Select(widget => widget.GetCost()!.TargetSubtype));
        // Skipping as many widgets as there are currencies checks the position too: the mill fills
        // the first two, so the last two have to be void.
        Assert.All(card.costComponents.Skip(currencies.Length), widget => Assert.True(widget.voidContainer!.ActiveSelf));
        // Other errors are filtered out; for the forge exactly one message is expected, for the
        // silo and the mill none.
        Assert.Equal(tooMany ? ["Build costs length for " + subtype + " greater than max UI."] : Array.Empty<string>(), log.Errors.Where(error => error.StartsWith("Build costs", StringComparison.Ordinal)));
        Assert.True(card.costTransform!.SceneObject.ActiveSelf);
        Assert.Equal(ColorDefines.primary95Color, card.nameText!.Color);
    }

    [Fact]
    public void ALockedCardDimsItsNameAndHidesItsCostsAndAnAvailableOneTakesThemBack()
    {
        BuildStructureComponent card = Card();
        card.SetStructureType(null, home, MoldManager.Get()!.GetMold<StructureMold>("mill")!);
        // Taken while the mill shows as available, to compare with the locked and then the
        // restored background.
        Color available = card.background!.Color;

        // The same card goes from mill to guard turret to silo, so a colour or visibility that
        // SetStructureType did not set again would show up in the asserts.
        card.SetStructureType(null, home, MoldManager.Get()!.GetMold<StructureMold>("guard_turret")!);

        Assert.Equal((ColorDefines.tertiary80Colour, false, true), (card.nameText!.Color, card.costTransform!.SceneObject.ActiveSelf, card.lockedText!.SceneObject.ActiveSelf));
        Assert.NotEqual(available, card.background.Color);

        card.SetStructureType(null, home, MoldManager.Get()!.GetMold<StructureMold>("silo")!);

        Assert.Equal((ColorDefines.primary95Color, available, true), (card.nameText.Color, card.background.Color, card.costTransform.SceneObject.ActiveSelf));
        // The silo costs nothing, so the mill's wood and steel have to be gone from the widgets as
        // well.
        Assert.All(card.costComponents, widget => Assert.True(widget.voidContainer!.ActiveSelf));
    }

    [Fact]
    public void ADecorationTheCityHoldsShowsItsCountAndOneItHasNotTheLevelThatGrantsItOrNotAvailable()
    {
        BuildStructureComponent statue = Card(), fountain = Card(), arch = Card();

        statue.SetStructureType(null, home, MoldManager.Get()!.GetMold<VanityStructureMold>("statue")!);
        fountain.SetStructureType(null, home, MoldManager.Get()!.GetMold<VanityStructureMold>("fountain")!);
        arch.SetStructureType(null, home, MoldManager.Get()!.GetMold<VanityStructureMold>("arch")!);

        Assert.Equal(("Statue", "1/3", false), (statue.nameText!.Text, statue.limitText!.DisplayedText, statue.lockedText!.SceneObject.ActiveSelf));
        // The headquarters' next level grants the fountain; nothing grants the arch.
        Assert.Equal((false, "Headquarters 3"), (fountain.limitText!.SceneObject.ActiveSelf, fountain.lockedText!.Text));
        Assert.Equal((false, "Not available"), (arch.limitText!.SceneObject.ActiveSelf, arch.lockedText!.Text));
    }

    // Room left tints the allowance alone; a full count is tinted whole and greys a decoration's card, while a
    // structure's card keeps the look its own check gives it (the silo is free to build, the farm is not).
    [Theory]
    [InlineData("silo", false, "0/1", "0<color=#{80}>/1</color>", true)]
    [InlineData("farm", false, "1/1", "<color=#{99}>1/1</color>", false)]
    [InlineData("statue", true, "1/3", "1<color=#{80}>/3</color>", true)]
    [InlineData("bench", true, "1/1", "<color=#{99}>1/1</color>", false)]
    public void TheLimitTintsTheAllowanceWithRoomLeftAndTheWholeCountWhenFull(string subtype, bool decoration, string shown, string tagged, bool available)
    {
        // The expected colours come from the palette in use, or the default one when none is set,
        // so the test does not depend on which it is.
        GradientPalette tones = (ColorDefines.GetPalette() ?? UIColorPalette.Default).tertiary;
        BuildStructureComponent card = Card();

        if (decoration)
        {
            card.SetStructureType(null, home, MoldManager.Get()!.GetMold<VanityStructureMold>(subtype)!);
        }
        else
        {
            card.SetStructureType(null, home, MoldManager.Get()!.GetMold<StructureMold>(subtype)!);
        }

        // The whole #{80} or #{99} token gives way to the palette's hex. For the silo the 0 stays
        // untinted and /1 takes tone 80; for the full farm all of 1/1 takes tone 99.
        string expected = tagged.Replace("#{80}", tones._80.hex, StringComparison.Ordinal).Replace("#{99}", tones._99.hex, StringComparison.Ordinal);
        // DisplayedText leaves the colour tags out and Text keeps them, so only the second tells
        // which part is tinted.
        Assert.Equal((shown, expected), (card.limitText!.DisplayedText, card.limitText.Text));
        Assert.Equal(available ? ColorDefines.primary95Color : ColorDefines.tertiary80Colour, card.nameText!.Color);
    }

    /// <summary>
    /// Setting the headquarters first gives the card its city before FirstUnmetStructureRequirement
    /// is called with nothing but a mold. It also means that a test setting its own mold checks a
    /// card that already showed something else, not a blank one.
    /// </summary>
    private BuildStructureComponent Card()
    {
        BuildStructureComponent card = BuildStructureComponent.Blueprint.Instantiate(new SceneObject("List"));
        card.SetStructureType(null, home, MoldManager.Get()!.GetMold<StructureMold>("headquarters")!);
        return card;
    }
}
