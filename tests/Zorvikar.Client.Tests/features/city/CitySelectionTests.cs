/*
 * Checks when CitySelection announces a change and how it gets from a scene node to the selectable
 * piece it belongs to. The constructor logs in a player with a home city and records two channels
 * in one list: the selection's own event and the event hub's SelectionEvent. Tests change the
 * selection and compare that list, calling Dispatch first where they expect a hub entry.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView;

public sealed class CitySelectionTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly CitySelection selection = new();
    private readonly List<string> heard = [];

    public CitySelectionTests()
    {
        world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20, "x": 100, "y": 100}]"""))));
        selection.SelectionChanged += _ => heard.Add("selection");
        // The entry ends in "True" when the hub passes on this very selection object.
        world.Events.SelectionEvent += (_, args) => heard.Add("hub " + args.eventType + " " + args.hudState + " " + ReferenceEquals(args.selection, selection));
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void TheSameNodeIsAnnouncedOnceUnlessForcedOrDestroyedInBetween()
    {
        var node = new SceneObject("Rock");

        selection.SetSelectedObject(node, false);
        selection.SetSelectedObject(node, false);
        world.Dispatch();
        // Two identical calls leave one entry per channel, the selection's own event first.
        Assert.Equal(["selection", "hub Changed PlayerBase True"], heard);

        // The forced call makes the second announcement. Once the node is destroyed it no longer
        // counts as the current one, so passing it again makes the third, yet nothing is selected
        // afterwards.
        selection.SetSelectedObject(node, true);
        EngineObject.DestroyImmediate(node);
        selection.SetSelectedObject(node, false);
        Assert.Equal(3, heard.Count(entry => entry == "selection"));
        Assert.False(selection.HasSelection());
    }

    [Fact]
    public void ANodeFindsTheSelectableOnItselfOrItsNearestParentAndAStructureHasNoSlotToPoke()
    {
        var structure = new SceneObject("Farm").AddComponent<StructureInstance>();
        var model = new SceneObject("Model", structure.SceneObject);

        // The selected object stays the child model, while the selection resolves to the structure
        // on its parent.
        selection.SetSelectedObject(model, false);

        Assert.Same(structure, selection.GetSelection());
        Assert.Same(model, selection.GetSelectedObject());
        Assert.True(selection.HasSlotSelection());
        Assert.Null(selection.GetSlotInstance());
        // With no slot instance the poke does nothing, so the scale stays at 1.
        selection.PokeBuilding();
        Assert.Equal(1f, structure.Transform.LocalScale.X);

        // A node with no selectable on it or above it still counts as a selection, although
        // GetSelection gives null.
        selection.SetSelectedObject(new SceneObject("Ground"), false);
        Assert.Null(selection.GetSelection());
        Assert.True(selection.HasSelection());
        Assert.False(selection.HasSlotSelection());
    }

    [Fact]
    public void DeselectingNothingAnnouncesNothing()
    {
        selection.Deselect();
        Assert.Empty(heard);

        selection.SetSelectedObject(new SceneObject("Rock"), false);
        selection.Deselect();
        selection.Deselect();

        // One for selecting the rock and one for the first Deselect; the second Deselect finds
        // nothing to clear.
        Assert.Equal(2, heard.Count(entry => entry == "selection"));
        Assert.Null(selection.GetSelectedObject());
    }
}
