/*
 * Works out the expected figures of the hero skills tree and of the popup that adds points. The
 * client's components only name the skill or category shown; the levels and points come from the
 * server's hero and the data set. Level labels pass through HeroSkillProgress, and point labels
 * through SkillPoints with the tree's own kind or the one KindOf gives for the chosen skill.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.App.Tests.ScreenLint;

// How the hero skills' windows are read from the server's copy: the server's hero's level of each skill against the
// data set's last, and its unspent points of the window's kind.
public static partial class WindowAgreement
{
    private const string HeroSkillType = "hero_skill";

    /// <summary>
    /// A missing hero or skill list becomes an empty list, so the lookup ends in the same null,
    /// handed to ServerCopy.Number, as for a skill the hero doesn't hold.
    /// </summary>
    private static long HeroSkillLevel(ServerCopy server, string skill) =>
        ServerCopy.Number((Hero(server)?["skills"]?.AsArray().OfType<JsonObject>() ?? []).FirstOrDefault(held => (string?)held["subtype"] == skill)?["level"]);

    /// <summary>
    /// A skill at level 2 whose last level is 5 expects the figures 2 and 5; without a skill there
    /// is nothing to compare.
    /// </summary>
    private static ExpectedFigure? HeroSkillProgress(ServerCopy server, string? skill) =>
        skill is null ? null : ExpectedFigure.Of(HeroSkillLevel(server, skill), server.World.Definitions.MaxLevel(HeroSkillType, skill));

    // The data set's kind of the skills of a category the client names.
    private static string KindOf(Zorvikar.Client.Data.Model.Heroes.HeroSkillCategoryType category) =>
        category == Zorvikar.Client.Data.Model.Heroes.HeroSkillCategoryType.Vanquish ? "category2" : "category1";

    /// <summary>
    /// Both windows have the same two buttons under different parents, so the caller passes the
    /// path down to them as the row. The text keys are built from the container's own constants,
    /// which keeps them in step with the client.
    /// </summary>
    private static IEnumerable<FigureSource> HeroSkillButtons(string content, string row) =>
    [
        new(content, row + "/Add One/Text", "the game's own text of the button", (f, s) => ExpectedFigure.Reading(ClientText("~script_" + HeroSkillsAddPointsContainer.addOnePointUpper, "ADD 1"))),
        new(content, row + "/Add Three/Text", "the game's own text of the button", (f, s) => ExpectedFigure.Reading(ClientText("~script_" + HeroSkillsAddPointsContainer.addThreePointsUpper, "ADD 3"))),
    ];

    /// <summary>
    /// A tree label may sit under a node or under an icon; the node's skill is taken first and the
    /// icon's only when the node gives none.
    /// </summary>
    private static IReadOnlyList<FigureSource> HeroSkillSources =>
    [
        new("HeroSkillsTreePanel", "Categories/Skill Points", "the skill points the server's hero's levels give of the tree's kind, less those its skills spend",
            (f, s) => f.Row<HeroSkillsTreePanel>()?.categorySubtype is { } kind ? ExpectedFigure.Of(SkillPoints(s, kind)) : null),
        new("HeroSkillsTreePanel", "Hero Skill Selected(Clone)/Point Count", "the skill points the server's hero's levels give of the chosen skill's kind, less those its skills spend",
            (f, s) => f.Row<HeroSkillSelectedComponent>() is { } chosen ? ExpectedFigure.Of(SkillPoints(s, KindOf(chosen.heroSkillCategoryType))) : null),
        .. HeroSkillButtons("HeroSkillsTreePanel", "Hero Skill Selected(Clone)"),
        new("HeroSkillsTreePanel", "Node Text/Text", "the server's hero's level of the node's skill and the data set's last",
            (f, s) => HeroSkillProgress(s, f.Row<HeroSkillTreeNodeComponent>()?.heroSkillMold?.subtype ?? f.Row<HeroSkillTreeIconComponent>()?.heroSkillMold?.subtype)),
        .. HeroSkillButtons("HeroSkillsAddPointsPopup", "Hero Skills Add Points Container(Clone)/Buttons"),
        new("HeroSkillsAddPointsPopup", "Hero Skills Add Points Container(Clone)/Skill/Texts/Points", "the server's hero's level of the skill and the data set's last",
            (f, s) => HeroSkillProgress(s, f.Row<HeroSkillsAddPointsContainer>()?.heroSkillMold?.subtype)),
    ];
}
