/*
 * Clicks a coordinate typed into a chat line and checks that the world map's coordinates menu
 * opens on it. The constructor needs a started session with a player, a camera manager and a label
 * carrying ComponentLocationLink; Show then turns typed text into a line with a link. The tests
 * take the link's area from the label's layout to aim their clicks. A separate table checks
 * TryReadCoordinates, which reads the numbers back from the link's shown text.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Features.Chat;

public sealed class ChatLocationLinkTests : IDisposable
{
    private readonly GameWindowRig rig = new();
    /// <summary>
    /// Kept apart from the rig's scene so that a test can destroy the camera manager alone.
    /// </summary>
    private readonly SceneObject cameras = new("Cameras");
    private readonly RichLabel line;

    public ChatLocationLinkTests()
    {
        WindowContentRegistry.RegisterAll(rig.Factory);
        var manager = (GameManager)GameClient.GetManager()!;
        var mold = new PlayerMold();
        JsonParserUtils.ParseObject(new MoldManager(), mold, JsonNode.Parse("{\"type\": \"player\", \"subtype\": \"player\", \"uid\": 77}"));
        var session = new ZorvikGameSession(manager);
        SessionStart.Start(manager, session);
        session.SetPlayer(new Player(mold));
        cameras.AddComponent<CameraManager>();
        line = UiObjects.Create<RichLabel>("Line", rig.Scene.GetCanvas()!.Transform);
        line.RectTransform.SizeDelta = new Vector2(700, 60);
        line.FontSize = 24;
        // The label has to take pointer hits, or the clicks would never reach the link component
        // on the same object.
        line.RaycastTarget = true;
        line.SceneObject.AddComponent<ComponentLocationLink>();
    }

    public void Dispose()
    {
        EngineObject.DestroyImmediate(cameras);
        rig.Dispose();
    }

    [Fact]
    public void AClickOnATypedCoordinateOpensTheMenuAtItWithTheGoToButton()
    {
        Show("Meet at (12, 34) now");

        // Single also checks that the typed text gave exactly one link.
        rig.Engine.ClickAt(line, line.Layout.Links.Single().Area.Center);
        rig.Engine.StepFrames(30);

        var menu = Assert.IsType<WorldMapCoordinatesMenu>(ActivityUtils.GetActivePanel());
        Assert.Equal((12, 34), (menu.X, menu.Y));
        Assert.True(menu.gotoButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal("X: 12  Y: 34", menu.coordinatesText!.Text);
        // Go-to has to close the menu as well, which the missing activity shows thirty frames
        // later.
        rig.Engine.Click(menu.gotoButton);
        rig.Engine.StepFrames(30);
        Assert.False(ActivityManager.HasActivity());
    }

    [Fact]
    public void AClickBesideTheLinkOrOutsideTheGameSceneOpensNothing()
    {
        using var log = LogCapture.Start();
        Show("Meet at (12, 34) now");
        var link = line.Layout.Links.Single().Area;

        // Twenty units left of the link's edge at the same height, so only the horizontal place
        // can make this click miss.
        rig.Engine.ClickAt(line, new Vector2(link.X - 20, link.Center.Y));
        rig.Engine.StepFrames(10);
        Assert.False(ActivityManager.HasActivity());

        // Without the camera manager the line counts as outside the game scene. The same link's
        // centre now gives a warning and no menu.
        EngineObject.DestroyImmediate(cameras);
        rig.Engine.ClickAt(line, link.Center);
        rig.Engine.StepFrames(10);
        Assert.False(ActivityManager.HasActivity());
        // Exactly one warning in the whole test, so the click beside the link logged nothing.
        Assert.Equal([ComponentLocationLink.OutsideGameSceneWarning], log.Warnings);
    }

    [Theory]
    [InlineData("[12,34]", 0, true, 12, 34)]
    [InlineData("[0,549]", 0, true, 0, 549)]
    [InlineData("[550,1]", 0, false, 0, 0)]
    [InlineData("[1,550]", 0, false, 0, 0)]
    [InlineData("[120,5]", 100, false, 0, 0)]
    [InlineData("[99,5]", 100, true, 99, 5)]
    [InlineData("[-1,2]", 0, false, 0, 0)]
    [InlineData("[1 ,2]", 0, false, 0, 0)]
    [InlineData("[a,2]", 0, false, 0, 0)]
    [InlineData("[12]", 0, false, 0, 0)]
    [InlineData("[,]", 0, false, 0, 0)]
    [InlineData("", 0, false, 0, 0)]
    public void ALinksShownTextIsReadAgainAsTwoWholeNumbersInsideTheRealm(string shown, int realmSize, bool read, int x, int y)
    {
        // The upper bound is exclusive: size 100 takes 99 and refuses 120. Size 0 falls back to a
        // bound of 550, so 549 is read and 550 is not. A sign, a space, a letter or a missing
        // number makes the read fail.
        bool ok = ComponentLocationLink.TryReadCoordinates(shown, realmSize, out int readX, out int readY);

        Assert.Equal(read, ok);
        // The numbers count only after a successful read; the zeros in the refused rows are
        // fillers and aren't compared.
        if (read)
        {
            Assert.Equal((x, y), (readX, readY));
        }
    }

    /// <summary>
    /// Puts typed text through the chat's own tag parser, so the link is made as in a real line.
    /// The Step comes before any test reads the layout's links.
    /// </summary>
    private void Show(string typed)
    {
        line.Text = SharedChatParsingUtils.ParseLocationTags(typed, "c69105").content!;
        rig.Engine.Step();
    }
}
