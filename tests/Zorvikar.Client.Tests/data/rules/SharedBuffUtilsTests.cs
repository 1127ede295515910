/*
 * Checks that stats with equal numbers are merged into one line and that a buff's name is looked
 * up in the right order. ConcatenateSpecificStat changes the list it is given, so the merging
 * tests assert on that same list afterwards. The naming test loads its documents through a
 * CacheWorld and puts two language files into the shared LanguageContext before it asks for a
 * name.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Caches;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class SharedBuffUtilsTests
{
    private static readonly string[] Resources = ["gold_gather", "wood_gather", "stone_gather"];

    [Fact]
    public void EqualStatsBecomeOneNamedLineAtTheEnd()
    {
        List<Stat> stats = [Stat("attack", 5, 1), Stat("gold_gather", 0, 1.2), Stat("wood_gather", 0, 1.2), Stat("stone_gather", 0, 1.2)];

        SharedBuffUtils.ConcatenateSpecificStat("Gathering", Resources, stats);

        // The merged line keeps the shared value 0 and modifier 1.2; the three modifiers are not
        // added up.
        Assert.Equal(["attack", SharedBuffUtils.MergedStatSubtype], stats.Select(stat => stat.Subtype));
        Assert.Equal(("Gathering", 0.0, 1.2), (stats[1].Name, stats[1].Value, stats[1].Modifier));
    }

    /// <summary>
    /// The first case differs in the value and the second in the modifier; either is enough to stop
    /// the merge.
    /// </summary>
    [Theory]
    [InlineData(1, 1.2)]
    [InlineData(0, 1.25)]
    public void OneStatThatDiffersOrIsMissingLeavesTheListAlone(double value, double modifier)
    {
        List<Stat> differing = [Stat("gold_gather", 0, 1.2), Stat("wood_gather", value, modifier), Stat("stone_gather", 0, 1.2)];
        List<Stat> missing = [Stat("gold_gather", 0, 1.2), Stat("stone_gather", 0, 1.2)];

        SharedBuffUtils.ConcatenateSpecificStat("Gathering", Resources, differing);
        SharedBuffUtils.ConcatenateSpecificStat("Gathering", Resources, missing);

        Assert.Equal(Resources, differing.Select(stat => stat.Subtype));
        Assert.Equal(2, missing.Count);
    }

    private static Stat Stat(string subtype, double value, double modifier) => new("stat", subtype) { Value = value, Modifier = modifier };

    /// <summary>
    /// "haste" has a client tag, so without its text the answer is null. "ward" has no client
    /// document and falls back to its stat's name; "ghost" has neither.
    /// </summary>
    [Theory]
    [InlineData("haste", true, "Quick")]
    [InlineData("haste", false, null)]
    [InlineData("ward", true, "Warded")]
    [InlineData("ghost", true, null)]
    public void ABuffIsNamedByItsClientDocumentElseByItsStat(string subtype, bool scriptText, string? name)
    {
        using var world = new CacheWorld(
            """{"stat": {"_subtypes": {"ward": {"name": "~gui_stat_ward"}}}}""",
            """{"buff": {"_subtypes": {"haste": {"name": {"tag": "buff_haste"}}}}}""");
        var client = new LanguageFile();
        if (scriptText)
        {
            client.Add(LanguageContext.ConvertLanguageKey("buff_haste", LanguageUtils.ScriptLanguagePrefix), "Quick");
        }

        var server = new LanguageFile();
        server.Add("~gui_stat_ward", "Warded");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        Assert.Equal(name, SharedBuffUtils.GetBuffNameTranslation(new Buff(subtype)));
    }
}
