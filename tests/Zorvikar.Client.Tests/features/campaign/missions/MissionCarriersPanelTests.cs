/*
 * Drives a mission's carrier window through clicks and reads back the offered carriers, the chosen
 * cards, the confirm button and the command that is sent. Show does the shared set-up: it logs in
 * with the given missions and the fixed carriers, enables and captures commands, builds the panel
 * in a test scene and opens it on the first mission of the list. The tests then click carrier
 * elements, which fill or empty SelectedCarriers and CarrierCards together, and confirm either by
 * method or through the button. Further tests measure the laid-out rects and compare portrait
 * pixels.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign.Missions;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Campaign.Missions;

/// <summary>The carrier window of a mission: which carriers it offers, how many it lets be chosen, and what confirm sends.</summary>
public sealed class MissionCarriersPanelTests : IDisposable
{
    /// <summary>
    /// Carrier "a" has six rank entries, 0 to 5, so its top rank is 5 and its card carries five
    /// stars. It is the one subtype given ranks here, which is why the star test picks carrier 1.
    /// </summary>
    private const string Documents = """
        {"mission_category": {"_subtypes": {"category1": {"name": "Solo"}}},
         "carrier": {"_subtypes": {"a": {"ranks": [{}, {}, {}, {}, {}, {}]}}}}
        """;

    // Carrier 5 is on the running mission; carrier 4 is a level short.
    private const string Carriers = """
        [{"subtype": "a", "id": 1, "level": 10, "rank": 2}, {"subtype": "b", "id": 2, "level": 12}, {"subtype": "c", "id": 3, "level": 10},
         {"subtype": "d", "id": 4, "level": 9}, {"subtype": "e", "id": 5, "level": 15}, {"subtype": "f", "id": 6, "level": 11}]
        """;

    /// <summary>
    /// Needs three carriers of level 10 or more. Of the six below, ids 1, 2, 3, 5 and 6 qualify and
    /// id 4, at level 9, does not; when Busy runs beside it, id 5 drops out too.
    /// </summary>
    private const string Big = """{"subtype": "big", "duration": 900, "carriers_required": 3, "carrier_level": 10, "category": {"subtype": "category1"}}""";

    /// <summary>
    /// Ends 600 seconds after the server time, so it is still running and holds carrier 5. The
    /// triple dollar lets the JSON keep its own single and double braces, and a number in the
    /// interpolation means the string cannot be a const.
    /// </summary>
    private static readonly string Busy = $$$"""
        {"subtype": "busy", "duration": 900, "complete_ts": {{{PlayerWorld.ServerTime + 600}}}, "category": {"subtype": "category1"}, "carriers": [{"subtype": "e", "id": 5}]}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);

    public void Dispose()
    {
        // Taken down in the reverse order of the fields: the world goes while the engine it was
        // shown in still exists.
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void OnlyFreeCarriersOfTheMissionsLevelAreOfferedAndNoMoreThanItNeedsCanBeChosen()
    {
        (MissionCarriersPanel panel, QueuedCommands commands) = Show("[" + Big + "," + Busy + "]");

        Assert.Equal([1L, 2L, 3L, 6L], panel.CarrierElements.Select(element => (long)element.assignedCarrier!.Id));
        Assert.False(panel.NoCarriersText!.SceneObject.ActiveSelf);

        panel.OnCarrierClick(panel.CarrierElements[0]);
        panel.OnCarrierClick(panel.CarrierElements[1]);
        Assert.Equal("Carriers: 2/3", panel.requiredCarriersText!.Text);
        Assert.False(panel.confirmButton!.Button!.Interactable);

        // The first click brings the choice to 3 of 3. The second, on carrier 6, goes past what
        // the mission needs and is ignored: no card, no outline, and the earlier three stay.
        panel.OnCarrierClick(panel.CarrierElements[2]);
        panel.OnCarrierClick(panel.CarrierElements[3]);

        Assert.Equal([1L, 2L, 3L], panel.SelectedCarriers.Select(carrier => (long)carrier.Id));
        Assert.Equal([1L, 2L, 3L], panel.CarrierCards.Select(card => (long)card.assignedCarrier!.Id));
        Assert.False(panel.CarrierElements[3].SelectionOutline!.Enabled);
        Assert.True(panel.confirmButton.Button.Interactable);

        // Clicking a chosen carrier takes it back out. Two of three remain, so confirm is disabled
        // again.
        panel.OnCarrierClick(panel.CarrierElements[1]);

        Assert.Equal([1L, 3L], panel.CarrierCards.Select(card => (long)card.assignedCarrier!.Id));
        Assert.False(panel.confirmButton.Button.Interactable);

        // The running mission holds this one up: the start is refused and the window keeps its choice.
        panel.OnCarrierClick(panel.CarrierElements[3]);
        // With 1, 3 and 6 the choice is full once more, so a lack of carriers cannot be the reason
        // that nothing is sent.
        panel.OnConfirmClick();

        Assert.Empty(commands.Take());
        Assert.Equal([1L, 3L, 6L], panel.SelectedCarriers.Select(carrier => (long)carrier.Id));
    }

    [Fact]
    public void ConfirmStartsTheMissionWithTheChosenCarriersAndAMissionNobodyCanServeSaysSo()
    {
        (MissionCarriersPanel panel, QueuedCommands commands) = Show("[" + Big + "]");
        Mission big = Player.GetCurrentPlayer()!.GetMissions()[0];
        // Without the busy mission the window offers 1, 2, 3, 5 and 6; skipping one and taking
        // three chooses 2, 3 and 5. Leaving out the first shows that the command follows the
        // choice and not the head of the list.
        foreach (MissionCarrierElement element in panel.CarrierElements.Skip(1).Take(3))
        {
            panel.OnCarrierClick(element);
        }

        // Goes through the button's own click event, so the wiring from button to handler is
        // tested along with the handler.
        panel.confirmButton!.Button!.OnClick.Invoke();

        NetCommand command = Assert.Single(commands.Take());
        // The mission JSON gives no id, hence 0. %5B%5D is an encoded [], and the key is repeated
        // once per carrier in the order chosen.
        Assert.Equal(("/mission/start", "mission_id=0&carrier_ids%5B%5D=2&carrier_ids%5B%5D=3&carrier_ids%5B%5D=5"), (command.Command, command.Params));
        // The mission in the player's data already holds the carriers, though no server answer has
        // been played in.
        Assert.Equal([2L, 3L, 5L], big.Carriers.Select(carrier => (long)carrier.Id));

        // The same panel is opened a second time, so the rows of the first mission have to be
        // cleared. Level 99 is above the highest carrier, at 15, and leaves none to offer.
        panel.Init(new Mission("mission", "none") { CarrierLevel = 99, CarriersRequired = 1 });

        Assert.Empty(panel.CarrierElements);
        Assert.True(panel.NoCarriersText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AChosenCarriersCardLightsAStarPerRankAndDimsTheRanksItCanStillReachAndACardWithoutItsStarTemplateSaysSo()
    {
        (MissionCarriersPanel panel, _) = Show("[" + Big + "]");

        panel.OnCarrierClick(panel.CarrierElements[0]);

        MissionCarrierCard card = Assert.Single(panel.CarrierCards);
        Assert.Equal(("Lv 10", 5), (card.levelText!.Text, card.iconComponents.Count));
        // Rank 2 of 5: two lit stars and three dim ones, none of them gone.
        float dim = MissionCarrierCard.UnlitStarAlpha;
        Assert.Equal([1f, 1f, dim, dim, dim], card.iconComponents.Select(star => star.image!.Color.A));
        // The check above compares with the constant itself and would also pass at 0 or 1. This
        // range keeps an unlit star visible yet clearly weaker than a lit one.
        Assert.InRange(dim, 0.1f, 0.5f);
        Assert.All(card.iconComponents, star => Assert.True(star.SceneObject.ActiveInHierarchy));
        Assert.All(card.iconComponents, star => Assert.Same(card.hunterRankTransform!.SceneObject, star.SceneObject.Parent));

        using var log = Zorvikar.Client.Tests.Framework.LogCapture.Start();
        MissionCarrierCard bare = MissionCarrierCard.CardBlueprint.Instantiate(panel.cardsParentTransform!.SceneObject);
        // Has to be cleared between Instantiate and Init, because Init is what builds the stars
        // from this reference.
        bare.rankIconBlueprintReference = null;
        bare.Init(null, panel.CarrierElements[1].assignedCarrier!);

        Assert.Empty(bare.iconComponents);
        // The missing template costs the card its stars and nothing else: carrier 2's level is
        // still written.
        Assert.Equal("Lv 12", bare.levelText!.Text);
        Assert.Equal([MissionCarrierCard.NoStarsWarning], log.Warnings);
    }

    [Fact]
    public void EachCarriersLevelSitsClearOfItsPortrait()
    {
        (MissionCarriersPanel panel, _) = Show("[" + Big + "]");

        Assert.NotEmpty(panel.CarrierElements);
        Assert.All(panel.CarrierElements, element =>
        {
            Rect level = Bounds(element.levelText!.RectTransform);
            Rect portrait = Bounds(element.hunterIcon!.RectTransform);
            Assert.False(level.Overlaps(portrait), $"the level ({level}) lies over the portrait ({portrait})");
            // Guards the overlap check, since a collapsed rect with no height could pass it
            // without being drawn at all.
            Assert.True(level.Height > 0f && portrait.Height > level.Height);
        });
    }

    // A kind without art is drawn as a face of its own from its id, the one the carrier lists draw, never with the
    // initials of its name: its portrait paints no letters, and two kinds' faces differ.
    [Fact]
    public void EachCarrierWithoutArtIsAFaceOfItsOwnWithNoLetters()
    {
        // Set before the window is built, so that the portraits' textures keep the pixels read
        // back below.
        engine.Backend.KeepsPixels = true;
        (MissionCarriersPanel panel, _) = Show("[" + Big + "]");

        Assert.All(panel.CarrierElements, element =>
        {
            Sprite portrait = element.hunterIcon!.Sprite!;
            Assert.Null(portrait.PaintedText);
            // The expected face is made from the subtype at the portrait's own width, so the two
            // buffers can be compared byte for byte.
            byte[] face = PlaceholderSprites.Image(element.assignedCarrier!.Subtype!, PlaceholderFamily.Avatar, (int)portrait.Size.X).Rgba;
            Assert.Equal(face, HeadlessBackend.ReadPixels(portrait.Texture).ToArray());
        });
        // Pixels are turned into hex strings because Distinct compares arrays by reference and
        // would count two equal faces as different.
        Assert.Equal(panel.CarrierElements.Count, panel.CarrierElements.Select(e => Convert.ToHexString(HeadlessBackend.ReadPixels(e.hunterIcon!.Sprite!.Texture))).Distinct().Count());
    }

    /// <summary>A rect in window pixels, from its world corners.</summary>
    private static Rect Bounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite and serve as minimum and maximum; the other two
        // add nothing for a rect that is not rotated.
        return Rect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    private (MissionCarriersPanel Panel, QueuedCommands Commands) Show(string missions)
    {
        world.Login(PlayerWorld.SnapshotWith(("missions", JsonNode.Parse(missions)), ("march_carriers", JsonNode.Parse(Carriers))));
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        var commands = new QueuedCommands(world.Game);
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        MissionCarriersPanel panel = MissionCarriersPanel.Blueprint.Instantiate<MissionCarriersPanel>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        panel.SceneObject.SetActive(true);
        // Opens on the first mission of the list, so a test must put the mission it is about
        // first; Big stands before Busy for this reason.
        panel.Init(Player.GetCurrentPlayer()!.GetMissions()[0]);
        engine.Step();
        return (panel, commands);
    }
}
