/*
 * Checks that RequirementsListPanel turns a list of requirements into rows for those the player's
 * city doesn't meet. The constructor logs in a player whose one city holds a level 2 headquarters
 * and no farm, and requirements are judged against that state. Login therefore has to precede
 * Init.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Structures;

/// <summary>The requirements list: a row for each requirement still missing, in the order the documents give them.</summary>
public sealed class RequirementsListPanelTests : IDisposable
{
    /// <summary>
    /// Each subtype has an entry for level 0 too, so the headquarters documents reach level 3, the
    /// highest level a requirement here asks for.
    /// </summary>
    private const string Documents = """
        {"structure": {"_subtypes": {
          "headquarters": {"name": "~structure_headquarters", "levels": [{}, {}, {}, {}]},
          "farm": {"name": "~structure_farm", "levels": [{}, {}]}}}}
        """;

    private const string Cities = """
        [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63, "structures": [
          {"subtype": "headquarters", "uid": 1, "level": 2, "x": 0, "y": 0}]}]
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);

    public RequirementsListPanelTests() => world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(Cities))));

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void OnlyTheUnmetRequirementsGetRowsInTheirOrderAndASecondListReplacesTheFirst()
    {
        RequirementsListPanel panel = RequirementsListPanel.Blueprint.Instantiate(new SceneObject("Window"));
        // Against the level 2 headquarters, the second requirement is just met, the third is one
        // level short, and the farm is missing altogether.
        RequirementMold farm = Needs("farm", 1), headquartersTwo = Needs("headquarters", 2), headquartersThree = Needs("headquarters", 3);

        // The null entry must be passed over without a row or an exception, and must not disturb
        // the order of the others.
        panel.Init([farm, headquartersTwo, null, headquartersThree]);

        Assert.Equal([farm, headquartersThree], panel.RequirementComponents.Select(row => row.mold));
        panel.Init([headquartersTwo]);
        // The engine advances before the children are counted, so the check covers the row objects
        // under the transform as well as the panel's own list.
        engine.Step();
        Assert.Empty(panel.RequirementComponents);
        Assert.Equal(0, panel.requirementsTransform!.ChildCount);
    }

    private static RequirementMold Needs(string structure, int level) =>
        new() { subtype = "structure", target_subtype = structure, quantity = 1, level = level };
}
