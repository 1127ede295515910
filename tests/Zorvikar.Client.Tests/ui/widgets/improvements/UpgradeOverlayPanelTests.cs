/*
 * Checks that an upgrade overlay shows its structure's name and level and refreshes them only when
 * that structure's construction completes. MakeOverlay builds the overlay with its three labels,
 * SetStructure fills them, and later updates arrive through structure events, which take effect
 * once the world dispatches them. The constructor starts the session and installs the name and
 * level texts before any overlay is made. A second test covers the panel contents that would pass
 * a structure on to an overlay.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Widgets.Improvements;

public sealed class UpgradeOverlayPanelTests : IDisposable
{
    private readonly ModelWorld world = new();
    private readonly TestEngine engine = TestEngine.Start();

    public UpgradeOverlayPanelTests()
    {
        world.StartSession();
        var server = new LanguageFile();
        server.Add("~farm_name", "Farm");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        var client = new LanguageFile();
        client.Add("~script_level_param_text", "Level {0}");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
    }

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    [Fact]
    public void TheOverlayFollowsTheCompletedConstructionOfItsStructureOnly()
    {
        UpgradeOverlayPanel overlay = MakeOverlay();
        Structure farm = new("structure", "farm") { Name = "~farm_name" };
        // This farm has the same type, subtype and name as the first, so an overlay that matched
        // on those would react to the wrong structure.
        Structure other = new("structure", "farm") { Name = "~farm_name" };
        farm.SetLevel(2);
        overlay.SetStructure(farm);
        Assert.Equal(("Farm", "Level 2/-1"), (overlay.nameText!.Text, overlay.infoText!.Text));

        // The level is raised before any event goes out, so a refresh caused by the wrong
        // structure or the wrong event type would show at once as "Level 3/-1". Only the completed
        // event for the farm itself may bring the new level to the label.
        farm.SetLevel(3);
        world.Events.InvokeStructureEvent(new StructureEventArgs(other, StructureEventType.StructureConstructionCompleted));
        world.Events.InvokeStructureEvent(new StructureEventArgs(farm, StructureEventType.StructureConstructionStarted));
        world.Dispatch();
        Assert.Equal("Level 2/-1", overlay.infoText.Text);
        world.Events.InvokeStructureEvent(new StructureEventArgs(farm, StructureEventType.StructureConstructionCompleted));
        world.Dispatch();

        Assert.Equal("Level 3/-1", overlay.infoText.Text);
    }

    /// <summary>
    /// The contents are created without an overlay, so passing the structure on must be skipped
    /// rather than fail on the null field.
    /// </summary>
    [Fact]
    public void ContentsWithoutAnOverlayPassNothingOn()
    {
        var contents = new SceneObject("Contents").AddComponent<UpgradePanelContents>();

        contents.SetStructure(new Structure("structure", "farm"));

        Assert.Null(contents.overlayPanel);
    }

    /// <summary>
    /// The labels are assigned before SetStructure is called, since the tests read the texts back
    /// through these fields.
    /// </summary>
    private static UpgradeOverlayPanel MakeOverlay()
    {
        var node = new SceneObject("Overlay");
        UpgradeOverlayPanel overlay = node.AddComponent<UpgradeOverlayPanel>();
        overlay.nameText = Label("Name", node);
        overlay.infoText = Label("Info", node);
        overlay.descriptionText = Label("Description", node);
        return overlay;
    }

    private static Label Label(string name, SceneObject parent)
    {
        Label label = new SceneObject(name).AddComponent<Label>();
        label.Transform.SetParent(parent.Transform);
        return label;
    }
}
