/*
 * Drives the tooltip in two ways. Describe is a plain lookup from an object to a header and
 * content, or null when there is nothing to show, while Init and InitPower open a real panel on a
 * canvas and need the engine. Make builds the objects from short kind names, so the theories can
 * list their cases as text. Names come from the server side and descriptions from the client
 * documents set up in the constructor, which has to log in before it installs them.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Presentation.Items;

/// <summary>
/// What the details tooltip says of each kind of thing it knows, over server documents with texts in the server
/// language file and client documents for the buff, structure and item descriptions.
/// </summary>
public sealed class ItemDetailsTooltipTests : IDisposable
{
    /// <summary>
    /// The buff "plain" is left out on purpose, since the case without a tooltip depends on its
    /// absence here while the server documents know it.
    /// </summary>
    private const string ClientDocuments = """
        {"buff": {"_subtypes": {"haste": {"name": {"tag": "buff_haste"}, "description": {"tag": "buff_haste_desc"}}}},
         "structure": {"_subtypes": {"barracks": {"description": {"tag": "barracks_desc"}}}},
         "item": {"_subtypes": {"gear": {"description": {"tag": "gear_desc"}}}}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    // The warden's stats: a named one, one whose name holds the separator, and two armour stats folded into one line.
    private readonly PlayerWorld world = new("""
        {"currency": {"_subtypes": {"food": {"name": "~food"}}},
         "unit": {"_subtypes": {"pike": {"name": "~pike"}}},
         "item": {"_subtypes": {"gear": {"name": "~gear"}}},
         "buff": {"_subtypes": {"haste": {}, "plain": {}}},
         "title": {"_subtypes": {"warden": {"name": "~warden", "stats": [
            {"subtype": "march_speed_modifier", "name": "~speed", "modifier": 0.1},
            {"subtype": "odd_modifier", "name": "~odd", "modifier": 0.05},
            {"subtype": "infantry_armour_modifier", "name": "~armour_a", "modifier": 0.2},
            {"subtype": "ranged_armour_modifier", "name": "~armour_b", "modifier": 0.3}]}}}}
        """);

    public ItemDetailsTooltipTests()
    {
        world.Login();
        MoldManager client = MoldManagerInit.ClientInit();
        // Asserting in the constructor makes broken documents fail at once, instead of showing up
        // later as missing descriptions.
        Assert.True(DocumentFiles.Load(client, ClientDocuments));
        world.Game.SetClientMoldManager(client);
        var server = new LanguageFile();
        // The two armour stat names have no text here, because the tooltip replaces them with a
        // common one. "Odd@name" carries the line separator inside a name.
        foreach ((string key, string text) in new[] { ("~food", "Food"), ("~pike", "Pike"), ("~gear", "Gear"), ("~warden", "Warden"), ("~speed", "Speed"), ("~odd", "Odd@name"), ("~barracks", "Barracks") })
        {
            server.Add(key, text);
        }

        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        var texts = new LanguageFile();
        foreach ((string key, string text) in new[] { ("buff_haste", "Haste"), ("buff_haste_desc", "Marches go faster"), ("barracks_desc", "Trains troops"),
            ("gear_desc", "Spare parts"), ("armour_bonus_compound_buff", "Armour"), ("power_text", "Power"), ("power_reward_description", "All your might") })
        {
            // Client texts are looked up with this prefix, while the documents give only the bare
            // tag, such as buff_haste.
            texts.Add("~script_" + key, text);
        }

        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The alliance item repeats the result of the plain item: its own subtype is gear_pack, but
    /// its texts come from its target, gear.
    /// </summary>
    public static TheoryData<string, string, string> Shown => new()
    {
        { "currency", "Food", string.Empty },
        { "unit", "Pike", string.Empty },
        { "item", "Gear", "Spare parts" },
        { "buff", "Haste", "Marches go faster" },
        { "structure", "Barracks", "Trains troops" },
        { "alliance item", "Gear", "Spare parts" },
    };

    [Theory]
    [MemberData(nameof(Shown))]
    public void EachKindShowsItsNameOverItsDescription(string kind, string header, string content) =>
        Assert.Equal((header, content), ItemDetailsTooltip.Describe(Make(kind)));

    /// <summary>
    /// The three cases reach null differently: a buff lacking its client document, a null object,
    /// and a string, which is not a kind the tooltip knows.
    /// </summary>
    [Theory]
    [InlineData("buff without client document")]
    [InlineData("nothing")]
    [InlineData("something else")]
    public void WhatHasNoTooltipShowsNone(string kind) => Assert.Null(ItemDetailsTooltip.Describe(Make(kind)));

    // The separator between lines and the one inside a name both break the line; the armour stats read as one.
    [Fact]
    public void ATitleListsItsBuffStatsOneALineWithTheirPercentages()
    {
        (string header, string content) = ItemDetailsTooltip.Describe(Make("title"))!.Value;

        Assert.Equal("Warden", header);
        // Four stats give four entries but not one each. "Odd@name" breaks into two lines with the
        // percentage on the second, and the two armour stats become one "Armour" line showing 0.2,
        // the first one's modifier, and not 0.3 or their sum. Expected percentages go through the
        // same formatter, so only the layout is tested.
        Assert.Equal(["Speed  " + FormatUtils.DisplayDoublePercentage(0.1), "Odd", "name  " + FormatUtils.DisplayDoublePercentage(0.05), "Armour  " + FormatUtils.DisplayDoublePercentage(0.2)],
            content.Split(Environment.NewLine));
    }

    [Fact]
    public void ASecondTapClosesTheTooltipTheFirstOpened()
    {
        // The canvas must be shown first, because the target transform is taken from the current
        // canvas scene.
        TestCanvasScene.Show(engine, world.Game);
        var target = Zorvikar.Client.Core.Scenes.CoreCanvasScene.Get()!.GetCriticalTransform()!;

        TooltipPanel? first = ItemDetailsTooltip.InitPower(null, 500, target);
        Assert.Equal(("Power", "All your might"), (first?.headerText?.Text, first?.contentText?.Text));
        // The second call asks for a different object on the same target, yet it only closes the
        // open tooltip and returns null; it does not swap the content.
        Assert.Null(ItemDetailsTooltip.Init(null, Make("currency"), target));
        // Closing takes some time, so the controller is asked for its instance only after half a
        // second of frames.
        engine.StepFor(0.5);

        Assert.Null(TooltipController.Instance.GetTooltipInstance());
    }

    /// <summary>
    /// Structures and titles are constructed directly and so get their name keys by hand, while
    /// currency, unit and item pick theirs up from the server documents. An unlisted kind such as
    /// "nothing" falls through to null, so a misspelt kind would pass as a missing tooltip.
    /// </summary>
    private static object? Make(string kind) => kind switch
    {
        "currency" => Currency.Create("food", 1),
        "unit" => Unit.Create("pike", 1, 1),
        "item" => (Item?)MoldManager.Get()!.GetMold<ItemMold>("gear"),
        "buff" => new Buff("haste"),
        "buff without client document" => new Buff("plain"),
        "structure" => new Structure("structure", "barracks") { Name = "~barracks" },
        "title" => new Title("title", "warden") { Name = "~warden" },
        "alliance item" => new AllianceItem("alliance_item", "gear_pack") { TargetSubtype = "gear" },
        "something else" => "gear",
        _ => null,
    };
}
