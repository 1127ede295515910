/*
 * Exercises helpers that place, reparent and clear UI nodes, set label text and fill a
 * notification box. Each test builds its nodes in a fresh test engine, calls one helper and
 * compares positions, offsets or logged errors with worked values. The engine and the log capture
 * are held as fields because the nodes live in the one and the error asserts read the other.
 */
using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Widgets;

public sealed class PlacementHelperTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly LogCapture log = LogCapture.Start();

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void ANormalisedCopySitsAtItsParentsOriginWithUnitScale()
    {
        var parent = new SceneObject("parent");
        Blueprint row = Blueprint.Create("row", root => root.Transform.LocalPosition = new Vector3(3, 4, 5), startsActive: true);

        // The last argument decides between the two copies: false leaves the blueprint's own (3,
        // 4, 5), true resets position and scale.
        SceneObject kept = EngineUtils.Instantiate(row, parent, false);
        SceneObject normalised = EngineUtils.Instantiate(row, parent.Transform, true);

        Assert.Same(parent, normalised.Parent);
        Assert.Equal(Vector3.Zero, normalised.Transform.LocalPosition);
        Assert.Equal(Vector3.One, normalised.Transform.LocalScale);
        Assert.Equal(new Vector3(3, 4, 5), kept.Transform.LocalPosition);
        // This route keeps x and y but flattens depth, so (3, 4, 5) becomes (3, 4, 0).
        Assert.Equal(new Vector3(3, 4, 0), EngineUtils.InstantiateFromBlueprint(row, parent.Transform).Transform.LocalPosition);
        // The cast picks the SceneObject overload. The split drops the parameter name that
        // ArgumentNullException appends in brackets to its message.
        Assert.Equal("parent is null", Assert.Throws<ArgumentNullException>(() => EngineUtils.Instantiate(row, (SceneObject)null!, true)).Message.Split(" (")[0]);
    }

    [Fact]
    public void AStretchedNodeFillsItsNewParentAndAnotherKeepsItsOffsets()
    {
        RectTransform parent = UiObjects.Create("parent");
        RectTransform stretched = UiObjects.Create("stretched", configure: rect =>
        {
            // Anchors at 0 and 1 on both axes make the node stretch with its parent. The offsets
            // of 5 and -5 are margins that reparenting has to clear, or the node would not fill
            // it.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.OffsetMin = new Vector2(5, 5);
            rect.OffsetMax = new Vector2(-5, -5);
        });
        RectTransform centred = UiObjects.Create("centred", configure: rect =>
        {
            rect.AnchorMin = new Vector2(0.5f, 0.5f);
            rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.OffsetMin = new Vector2(-10, -10);
            rect.OffsetMax = new Vector2(10, 10);
        });

        EngineUtils.Reparent(stretched.SceneObject, parent.SceneObject);
        EngineUtils.Reparent(centred.SceneObject, parent.SceneObject, new Vector3(2, 2, 2));

        Assert.Equal((Vector2.Zero, Vector2.Zero), (stretched.OffsetMin, stretched.OffsetMax));
        // Compares the size, 10 - (-10) = 20 on each axis, which must survive because this node's
        // anchors meet in one point.
        Assert.Equal(new Vector2(20, 20), centred.OffsetMax - centred.OffsetMin);
        Assert.Equal(new Vector3(2, 2, 2), centred.LocalScale);
        Assert.Same(parent.SceneObject, centred.SceneObject.Parent);
    }

    [Fact]
    public void ClearingAComponentListDestroysTheAliveOnesAndEmptiesIt()
    {
        var labels = new List<Label> { UiObjects.Create<Label>("a"), UiObjects.Create<Label>("b") };
        EngineObject.Destroy(labels[0].SceneObject);
        // Lets the destruction take effect, so the list to be cleared holds one dead label and one
        // living one.
        engine.Step();

        EngineUtils.ClearEngineComponentList(labels);
        engine.Step();

        Assert.Empty(labels);
        // Starting from null shows that the helper creates the list itself, with the capacity it
        // was given.
        List<Label>? none = null;
        EngineUtils.EnsureClearEngineComponentList(ref none, 4);
        Assert.Equal(4, none!.Capacity);
    }

    [Fact]
    public void TextOfAGoneLabelIsNotSetAndIsLogged()
    {
        Label label = UiObjects.Create<Label>("title");
        label.SafeSetText("Hello");
        Assert.Equal("Hello", label.Text);

        ((Label?)null).SafeSetText("Lost");

        // The text that could not be set appears in the message. A single error also proves that
        // the earlier call on the living label logged nothing.
        Assert.Equal("Text does not exist to set [value=Lost]", Assert.Single(log.Errors));
    }

    [Fact]
    public void MovingThePivotLeavesTheRectangleWhereItWas()
    {
        RectTransform rect = UiObjects.Create("box", configure: r =>
        {
            r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0.5f);
            r.OffsetMin = new Vector2(-50, -20);
            r.OffsetMax = new Vector2(50, 20);
        });
        // Must be read before the pivot moves. A node's position is where its pivot sits, so once
        // the pivot is (0, 0) the position has to equal this corner if the 100 by 40 rectangle
        // stayed put.
        Vector3 corner = EngineUtils.GetPivotedWorldPosition(rect, Vector2.Zero);

        rect.SetPivotOnly(Vector2.Zero);

        Assert.Equal(corner, rect.Position);
    }

    [Fact]
    public void AMessageBoxShowsItsTitleAndMessageAndReportsCloseByDefault()
    {
        var box = new SceneObject("box").AddComponent<PlainBox>();
        box.headerText = UiObjects.Create<Label>("header");
        box.messageText = UiObjects.Create<Label>("message");

        box.SetTitle("Warning");
        box.SetMessage("Not enough fuel");

        Assert.Equal(("Warning", "Not enough fuel"), (box.headerText.Text, box.messageText.Text));
        // Nothing in the test sets a result, so this is the value a box reports before anyone has
        // answered it.
        Assert.Equal(Client.Core.Scenes.NotificationBoxResult.Close, box.Result);
    }

    /// <summary>
    /// Adds nothing of its own, so what the test sees is the behaviour of EngineNotificationBox.
    /// </summary>
    private sealed class PlainBox : EngineNotificationBox
    {
    }
}
