/*
 * Covers small helpers for stats, palette colours and character display. The grouping test depends
 * on the documents the constructor loads into the game's client mold manager, where each stat may
 * name a stat group. The palette is static state shared beyond one test, so Dispose clears it. The
 * remaining tests call their helper directly, with an engine started only where scene objects are
 * needed.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Widgets.Extensions;

public sealed class StatGroupTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public StatGroupTests()
    {
        // The five stats cover the cases of grouping: a and d share a group, c has one to itself,
        // b names none, and e names a group that has no display name.
        MoldManager client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, """
            {"stat": {"_subtypes": {"a": {"stat_group_subtype": "one"}, "b": {}, "c": {"stat_group_subtype": "two"}, "d": {"stat_group_subtype": "one"},
                                    "e": {"stat_group_subtype": "unnamed"}}},
             "stat_group": {"_subtypes": {"one": {"display_name": {"tag": "group_one"}}, "two": {"display_name": {"tag": "group_two"}}, "unnamed": {}}}}
            """));
        world.Game.SetClientMoldManager(client);
    }

    public void Dispose()
    {
        ColorUtils.SetPalette(null);
        world.Dispose();
    }

    [Fact]
    public void StatsFallIntoTheirGroupsInTheOrderOfTheirFirstStatAndTheRestStayUngrouped()
    {
        // Group one comes first because a precedes c, and d joins it although it arrives after c.
        // Stat e ends up ungrouped beside b, so a group without a display name counts as no group.
        OrganisedStats organised = StatGroupUtils.GatherAndGroupStats([Stat("a"), Stat("b"), Stat("c"), Stat("d"), Stat("e")]);

        Assert.Equal(["b", "e"], organised.ungrouped.Select(stat => stat.Subtype));
        Assert.Equal(["one", "two"], organised.groups.Select(group => group.group.GetDocumentSubtype()));
        Assert.Equal(["a", "d"], organised.groups[0].stats.Select(stat => stat.Subtype));
        Assert.Equal(["c"], organised.groups[1].stats.Select(stat => stat.Subtype));
    }

    [Fact]
    public void TheFirstValidOfNothingButNullsIsNull() => Assert.Null(StatGroupUtils.GetFirstValid<Stat>([null, null]));

    [Fact]
    public void WithoutAPaletteEveryPositivityIsWhiteAndWithOneItsOwnColour()
    {
        // Cleared explicitly, so the white result does not hang on what ran before.
        ColorUtils.SetPalette(null);
        Assert.Equal("#FFFFFF", UIColorPaletteUtils.GetPositityHex(PositivityType.Positive));

        var palette = new UIColorPalette();
        ColorUtils.SetPalette(palette);

        Assert.Equal(ColorUtils.ToHexRGB(palette.negativeColor.color), UIColorPaletteUtils.GetPositityHex(PositivityType.Negative));
        // 7 is cast in as a value with no case of its own, to show that such a value takes the
        // neutral colour.
        Assert.Equal(ColorUtils.ToHexRGB(palette.neutralColor.color), UIColorPaletteUtils.GetPositityHex((PositivityType)7));
    }

    [Fact]
    public void AnUnknownCarrierHasNoBaseIdleAndTheLayerReachesEveryNodeBelow()
    {
        Assert.False(CharacterUIUtils.HasBaseIdle("nobody"));

        // Started before the scene objects are made, and disposed at the end of the test by the
        // using declaration.
        using var engine = Zorvikar.Engine.Testing.TestEngine.Start();
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        var grandchild = new SceneObject("grandchild", child);
        // Three levels show that the layer goes past the direct children.
        CharacterUIUtils.SetLayerRecursively(root, 5);

        Assert.Equal((5, 5, 5), (root.Layer, child.Layer, grandchild.Layer));
    }

    private static Stat Stat(string subtype) => new("stat", subtype);
}
