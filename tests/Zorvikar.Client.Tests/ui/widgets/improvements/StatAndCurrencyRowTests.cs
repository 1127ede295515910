/*
 * Checks the name, current value and next value that ImprovementUtils gives for stats and
 * currencies, alone and compared. The constructor starts a session on a small document set and
 * installs two language files: the server file names the stat and the currencies, and the client
 * file holds the templates those names are put into. Attack, Food and Metal build the inputs,
 * while Parse and Expected let the stat comparison be written as short strings. Expected numbers
 * come from the same format helpers that the code under test is meant to use.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Tests.Ui.Widgets.Improvements;

public sealed class StatAndCurrencyRowTests : IDisposable
{
    /// <summary>
    /// Gives the two currencies the name keys that the server language file resolves. Without an
    /// entry here, a currency from Make would have no "~food_name" or "~metal_name" to look up.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"currency3": {"name": "~food_name"}, "currency4": {"name": "~metal_name"}}}}
        """;

    private readonly ModelWorld world = new(Documents);

    public StatAndCurrencyRowTests()
    {
        world.StartSession();
        var server = new LanguageFile();
        server.Add("~attack_name", "Attack");
        server.Add("~food_name", "Food");
        server.Add("~metal_name", "Metal");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        var client = new LanguageFile();
        client.Add("~script_level_param_text", "Level {0}");
        client.Add("~script_upgrade_currency_production", "{0} production");
        client.Add("~script_upgrade_storage_limit", "{0} storage");
        client.Add("~script_currency_per_min_label", "{0}/min");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
    }

    public void Dispose()
    {
        world.Dispose();
    }

    /// <summary>
    /// A modifier makes the stat relative, so 0.05 appears as a percentage. Without one the value
    /// is shown with its fraction cut off, 1200.7 as 1200. The overload that takes a level replaces
    /// the stat's name with "Level 3".
    /// </summary>
    [Fact]
    public void ARelativeStatShowsAPercentageAndAnAbsoluteOneItsWholeValueGrouped()
    {
        ImprovementModel relative = ImprovementUtils.GetStatModel(Attack(0, 0.05));
        ImprovementModel absolute = ImprovementUtils.GetStatModel(Attack(1200.7, 0));

        Assert.Equal(("Attack", SharedFormatUtils.PercentDisplay.DisplayModifierAsNeutralPercentage(0.05), (string?)null),
            (relative.name, relative.currentValue, relative.nextValue));
        Assert.Equal(FormatUtils.LargeValueFormat(1200), absolute.currentValue);
        Assert.Equal("Level 3", ImprovementUtils.GetStatModel(3, Attack(10, 0)).name);
    }

    // A stat is written "value" or "value%modifier"; an expected text "v:n" is n grouped, "p:m" the percentage of m.
    [Theory]
    [InlineData("100", "100", "v:100", null)]
    [InlineData("100", "2500", "v:100", "v:2500")]
    [InlineData(null, "40", "0", "v:40")]
    [InlineData("0%0.1", "0%0.1", "p:0.1", null)]
    [InlineData("0%0.1", "0%0.2", "p:0.1", "p:0.2")]
    [InlineData("5", null, "v:5", null)]
    public void ComparingStatsGivesANextValueOnlyWhereItChanges(string? current, string? next, string currentText, string? nextText)
    {
        // A missing current stat reads "0", so going from nothing to 40 counts as a change. A
        // missing next stat, or one equal to the current, leaves the next value null.
        ImprovementModel row = ImprovementUtils.GetStatModel(Parse(current), Parse(next));

        Assert.Equal(("Attack", Expected(currentText), Expected(nextText)), (row.name, row.currentValue, row.nextValue));
    }

    /// <summary>
    /// Null stays null and stands for a missing stat. "0%0.1" splits into value 0 and modifier 0.1;
    /// "100" has no second part, so its modifier is 0.
    /// </summary>
    private static Stat? Parse(string? stat) => stat?.Split('%') is not { } parts
        ? null
        : Attack(double.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture),
            parts.Length > 1 ? double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 0);

    /// <summary>
    /// The list patterns match the two prefix characters and keep the remainder: "v:2500" yields
    /// "2500", which is parsed and grouped. Text without a prefix, such as "0", is expected
    /// literally.
    /// </summary>
    private static string? Expected(string? text) => text switch
    {
        null => null,
        ['v', ':', .. var number] => FormatUtils.LargeValueFormat(long.Parse(number, System.Globalization.CultureInfo.InvariantCulture)),
        ['p', ':', .. var modifier] => SharedFormatUtils.PercentDisplay.DisplayModifierAsNeutralPercentage(double.Parse(modifier, System.Globalization.CultureInfo.InvariantCulture)),
        _ => text,
    };

    /// <summary>
    /// When the quantities differ, the row takes its name from the next currency, which is why the
    /// second case says Metal although its current value is Food's 60. With equal quantities there
    /// is no next value.
    /// </summary>
    [Fact]
    public void AProductionComparisonWithEqualQuantitiesKeepsTheCurrentNameAndNoNextValue()
    {
        ImprovementModel same = ImprovementUtils.GetCurrencyModel(Food(60), Food(60), CurrencyFormatType.CurrencyProduction);
        ImprovementModel rising = ImprovementUtils.GetCurrencyModel(Food(60), Metal(90), CurrencyFormatType.CurrencyProduction);

        Assert.Equal(("Food production", "60/min", (string?)null), (same.name, same.currentValue, same.nextValue));
        Assert.Equal(("Metal production", "60/min", "90/min"), (rising.name, rising.currentValue, rising.nextValue));
    }

    /// <summary>
    /// A missing current currency gives an empty current value, not the "0" that a missing stat
    /// gets. With both missing, the name is empty too, while the next value is null.
    /// </summary>
    [Fact]
    public void AStorageComparisonWithoutACurrentCurrencyOrWithNeither()
    {
        ImprovementModel added = ImprovementUtils.GetCurrencyModel(null, Food(12_000), CurrencyFormatType.Storage);
        ImprovementModel none = ImprovementUtils.GetCurrencyModel(null, null, CurrencyFormatType.Storage);

        Assert.Equal(("Food storage", string.Empty, FormatUtils.LargeValueFormat(12_000)), (added.name, added.currentValue, added.nextValue));
        Assert.Equal((string.Empty, string.Empty, (string?)null), (none.name, none.currentValue, none.nextValue));
    }

    private static Stat Attack(double value, double modifier) => new("stat", "attack") { Name = "~attack_name", Value = value, Modifier = modifier };

    private Currency Food(long quantity) => Make("currency3", quantity);

    private Currency Metal(long quantity) => Make("currency4", quantity);

    /// <summary>
    /// Goes through a CurrencySet, so the currency returned is the one the set holds for that
    /// subtype. Call it only after the constructor has started the session, since the name comes
    /// from the session's documents.
    /// </summary>
    private static Currency Make(string subtype, long quantity)
    {
        var set = new CurrencySet();
        set.Add(subtype, quantity);
        return set.Get(subtype)!;
    }
}
