/*
 * Exercises WorldMapSelection by selecting cells and marches, marking selectables and deselecting.
 * Announcements are recorded in two lists: heard is filled by the selection's own SelectionChanged
 * event and hub by the world's SelectionEvent. Heard dispatches the world and compares both lists
 * with a total counted from the start of the test. Marker stands in for a selectable map object
 * and only remembers its flag.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The world map's selection of a cell or a march: what is marked, and when the change is announced.</summary>
public sealed class WorldMapSelectionTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly WorldMapSelection selection = new();
    private readonly List<string> heard = [];
    private readonly List<string> hub = [];

    public WorldMapSelectionTests()
    {
        world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20011, "x": 100, "y": 100}]"""))));
        selection.SelectionChanged += _ => heard.Add("selection");
        // Packs event type, HUD state and whether the selection is this very instance into one
        // string, so Heard can check all three against "Changed WorldMap True".
        world.Events.SelectionEvent += (_, args) => hub.Add(args.eventType + " " + args.hudState + " " + ReferenceEquals(args.selection, selection));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ACellIsAnnouncedOnceForTheSamePositionObject()
    {
        var cell = new RealmVector(10, 20);

        selection.SelectTile(cell, null, false);
        selection.SelectTile(cell, null, false);
        Heard(1);

        // Equal coordinates in a new object count as a change, and so does going back to the first
        // object, which takes the total from 1 to 3.
        selection.SelectTile(new RealmVector(10, 20), null, false);
        selection.SelectTile(cell, null, true);
        Heard(3);
        Assert.Same(cell, selection.GetSelection());
    }

    [Fact]
    public void AMarchIsSelectedWithItsCellAndMarkedAlone()
    {
        var first = new Marker();
        var second = new Marker();
        var march = NewMarch(4);
        selection.SelectTile(new RealmVector(1, 1), first, false);

        Assert.True(selection.SelectMarch(march, new RealmVector(3, 3), second, false));
        // Repeating the selection of the same march with its marker still returns true and leaves
        // the marker set.
        Assert.True(selection.SelectMarch(march, new RealmVector(3, 3), second, false));

        Assert.False(first.Selected);
        Assert.True(second.Selected);
        Assert.Same(march, selection.GetSelectedMarch());
        Assert.True(selection.HasTileSelection());

        // Selecting a plain cell drops the march and clears its marker, even though no new marker
        // is given.
        selection.SelectTile(new RealmVector(5, 5), null, false);
        Assert.False(selection.HasMarchSelection());
        Assert.False(second.Selected);
    }

    [Fact]
    public void AMarchThatCannotBeSelectedChangesNothing()
    {
        var done = NewMarch(5);
        done.SetCompleted();
        var march = NewMarch(6);

        Assert.False(selection.SelectMarch(null, null, null, false));
        Assert.False(selection.SelectMarch(done, new RealmVector(1, 1), null, false));
        // A march is accepted without a cell. Selecting it again without a marker is then refused,
        // unless the last argument is true.
        Assert.True(selection.SelectMarch(march, null, null, false));
        Assert.False(selection.SelectMarch(march, new RealmVector(1, 1), null, false));
        Assert.True(selection.SelectMarch(march, new RealmVector(1, 1), null, true));

        // Three calls are refused but only two warnings with this prefix are logged, so one
        // refusal leaves no such line. The filter keeps unrelated warnings out.
        Assert.Equal(["** MARCH IS NULL!", "** MARCH ID FAIL!"], world.Log.Warnings.Where(text => text.StartsWith("** ")));
        Assert.Same(march, selection.GetSelectedMarch());
    }

    [Fact]
    public void DeselectingOnlyASelectableUnmarksItSilently()
    {
        var marker = new Marker();
        selection.SetSelectable(marker);

        selection.Deselect();

        Assert.False(marker.Selected);
        Assert.False(selection.HasSelection());
        // Nothing is announced when only a selectable was set. With a cell selected as well, the
        // selection and the deselection are announced once each, giving 2.
        Heard(0);

        selection.SelectTile(new RealmVector(2, 2), marker, false);
        selection.Deselect();
        Heard(2);
    }

    [Fact]
    public void DeselectingWhileTheGameIsClosingClearsSilently()
    {
        selection.SelectTile(new RealmVector(2, 2), null, false);
        Heard(1);
        world.Game.Dispose();

        selection.Deselect();

        Assert.False(selection.HasSelection());
        // Reads heard directly because the Heard helper would dispatch the world after its game
        // has been disposed. The single entry is the one from the earlier selection.
        Assert.Single(heard);
    }

    [Fact]
    public void CellsThatShareAHashAreStillToldApart()
    {
        var comparer = WorldTileEqualityComparer.Default;

        // The hash is x * 8192 + y: (1, 2) gives 8192 + 2 = 8194, and (0, 8194) gives the same.
        // Equality must therefore compare the coordinates and not the hash.
        Assert.Equal(8194, comparer.GetHashCode(new RealmVectorStruct(1, 2)));
        Assert.Equal(8194, comparer.GetHashCode(new RealmVectorStruct(0, 8194)));
        Assert.False(comparer.Equals(new RealmVectorStruct(1, 2), new RealmVectorStruct(0, 8194)));
        Assert.True(comparer.Equals(new RealmVectorStruct(1, 2), new RealmVectorStruct(1, 2)));
        // The sum is 2,457,600,005, above the int maximum of 2,147,483,647, so it wraps to a
        // negative number. Without unchecked the compiler would reject the overflowing constant.
        Assert.Equal(unchecked(5 + (8192 * 300_000)), comparer.GetHashCode(new RealmVectorStruct(300_000, 5)));
    }

    /// <summary>The selection's subscribers and the hub each heard that many announcements, all of the world map's selection.</summary>
    private void Heard(int times)
    {
        world.Dispatch();
        Assert.Equal(Enumerable.Repeat("selection", times), heard);
        Assert.Equal(Enumerable.Repeat("Changed WorldMap True", times), hub);
    }

    /// <summary>
    /// The doubled dollar sign makes {{id}} the placeholder, so the single braces stay plain JSON.
    /// </summary>
    private March NewMarch(long id) => new(world.Read<MarchMold>($$"""{"subtype": "march", "id": {{id}}, "intent": 1, "stage": 1}"""));

    private sealed class Marker : IWorldMapSelectable
    {
        public bool Selected { get; private set; }

        public bool IsSelected() => Selected;

        public void SetSelected(bool selected) => Selected = selected;
    }
}
