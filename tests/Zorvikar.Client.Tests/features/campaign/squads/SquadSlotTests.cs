/*
 * Checks a squad card and a pedestal each by itself, without the selection panel around them. The
 * constructor loads two sets of documents: the world's, with names, ranks and tags, and the
 * client's, with the model scale, which go into a mold manager of their own on the game. Card puts
 * a card on the window's canvas for a carrier or for none, while the pedestal test adds its
 * component straight to a new scene object.
 */
using System.Numerics;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Campaign.Squads;

/// <summary>A squad place's card and its pedestal in the squad scene.</summary>
public sealed class SquadSlotTests : IDisposable
{
    // A golem has four ranks (0 to 3); a tank by its tag.
    private const string Documents = """
        {"carrier_tag": {"_subtypes": {"role_tank": []}},
         "carrier": {"_subtypes": {"golem": {"name": "~golem", "ranks": [{}, {}, {}, {}], "tags": [{"subtype": "role_tank"}]}, "wisp": {"name": "~wisp"}, "sprite": {"name": "Ember Sprite"}, "warden": {"name": "Frost Warden of the Northern Gate"}}}}
        """;

    /// <summary>
    /// Only the golem has a scale. The wisp is listed without one, which sends its pedestal to the
    /// fallback scale of one and the warning.
    /// </summary>
    private const string ClientDocuments = """
        {"carrier": {"_subtypes": {"golem": {"squad_select_scale": 0.5}, "wisp": {}, "sprite": {}, "warden": {}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly GameWindowRig rig;

    public SquadSlotTests()
    {
        world.Login();
        rig = new GameWindowRig(manager: world.Game);
        // No model catalogue is loaded here: the pedestals show the battle's placeholder fighter.
        rig.Factory.SetEntry<IPlaceholderFigures>(new PlaceholderFigures());
        var game = (GameManager)GameClient.GetManager()!;
        var client = MoldManagerInit.ClientInit();
        // Asserted here so that a mistake in the JSON stops the test at once and does not show up
        // later as a missing scale.
        Assert.True(DocumentFiles.Load(client, ClientDocuments));
        game.SetClientMoldManager(client);
    }

    public void Dispose()
    {
        // The window is taken down before the player's controller and the world, because it was
        // built on the world's game.
        rig.Dispose();
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Rank counts from zero, so the golem's four ranks allow 0 to 3.
    /// </summary>
    private Carrier Golem(int rank) => new(world.Molds.GetMold<CarrierMold>("golem")!) { Id = 7, Rank = rank, Level = 12 };

    /// <summary>
    /// A null carrier gives the empty card, whose text is then chosen by the zuvorav flag.
    /// </summary>
    private SelectedSquadComponent Card(Carrier? carrier, bool zuvorav = false)
    {
        SelectedSquadComponent card = SelectedSquadComponent.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        card.Init(null, carrier, 0, zuvorav);
        return card;
    }

    [Fact]
    public void ACarrierAtRankTwoOfFourRanksShowsThreeStarsTwoOfThemLitWithItsLevelAndRole()
    {
        SelectedSquadComponent card = Card(Golem(2));

        // Rank 0 has no star, so four ranks give three stars. Rank 2 lights the first two with
        // alpha 1 and leaves the third at 0.
        Assert.Equal([1f, 1f, 0f], card.stars.Select(star => star.image!.Color.A));
        Assert.True(card.carrierSelectedObject!.ActiveSelf);
        Assert.False(card.emptyObject!.ActiveSelf);
        Assert.Equal("<color=" + Zorvikar.Client.Ui.Widgets.Colours.ColorDefines.tertiary80Hex + ">LV. </color><color=#FFFFFF>12</color>", card.levelText!.Text);
        Assert.Same(card.roleSprites[1], card.roleIcon!.Sprite);
    }

    // "Ember Sprite" wrapped onto a second line that stood over "LV. 1" under it: a name stays on one line inside its
    // box, above the level, a long one in smaller letters, one too long even so cut with an ellipsis; a short one
    // keeps the body's size.
    [Theory]
    [InlineData("golem", "~golem", false)]
    [InlineData("sprite", "Ember Sprite", true)]
    [InlineData("warden", "Frost W", true)]
    public void ACarriersNameStaysOnOneLineAboveItsLevel(string subtype, string starts, bool smaller)
    {
        SelectedSquadComponent card = Card(new Carrier(world.Molds.GetMold<CarrierMold>(subtype)!) { Id = 8, Level = 1 });
        // The name is measured after a frame, once the card has been laid out.
        rig.Engine.Step();

        var name = (Zorvikar.Engine.Ui.Text.TextGraphic)card.nameText!;
        Rect box = name.RectTransform.Rect;
        Assert.False(name.WordWrap);
        // Half a pixel is allowed for rounding in the measured width.
        Assert.True(name.PreferredWidth <= box.Width + 0.5f, $"\"{name.Text}\" is {name.PreferredWidth} wide in a box of {box.Width}");
        // "~golem" fits at the body's size, so the comparison is false for it; the other two names
        // have to come out smaller.
        Assert.Equal(smaller, name.FontSize < Zorvikar.Client.Ui.Framework.HudParts.Theme.TextSizes.Body);
        Assert.StartsWith(starts, name.Text, StringComparison.Ordinal);
        // Only the warden's name is still too wide when shrunk. It keeps at least "Frost W" and
        // ends in the ellipsis character.
        Assert.Equal(subtype == "warden", name.Text.EndsWith('\u2026'));
    }

    [Theory]
    [InlineData(true, "no_zuvorav_selected")]
    [InlineData(false, "no_pellan_selected")]
    public void AnEmptyCardReadsTheEmptyTextOfItsChaptersRace(bool zuvorav, string key)
    {
        SelectedSquadComponent card = Card(null, zuvorav);

        // No language file is loaded in this fixture, so the label is compared with the text's
        // key.
        Assert.Equal(key, card.emptyText!.Text);
        Assert.Equal((false, true), (card.carrierSelectedObject!.ActiveSelf, card.emptyObject!.ActiveSelf));
        Assert.False(card.draggableIcon!.isPressable);
    }

    [Fact]
    public void WhileACarrierWaitsToBePlacedAnEmptyCardShowsTheMarkerInsteadOfItsText()
    {
        SelectedSquadComponent card = Card(null);

        // The marker and the empty text swap places. Switching back is checked as well, so the
        // card cannot stay stuck on the marker.
        card.SetCarrierSelectedState(true);
        Assert.Equal((true, false), (card.addCarrierImage!.SceneObject.ActiveSelf, card.emptyObject!.ActiveSelf));
        card.SetCarrierSelectedState(false);
        Assert.Equal((false, true), (card.addCarrierImage.SceneObject.ActiveSelf, card.emptyObject.ActiveSelf));
    }

    [Fact]
    public void APedestalKeepsTheModelOfTheSameCarrierAndReplacesItForAnother()
    {
        SquadSelect3DComponent slot = new SceneObject("Slot").AddComponent<SquadSelect3DComponent>();
        slot.LoadModel("golem", null);
        SceneObject first = slot.currentCharacterObject!;

        slot.LoadModel("golem", null);
        // Loading the same subtype again must hand back the very same object, not an equal new
        // one.
        Assert.Same(first, slot.currentCharacterObject);
        Assert.Equal(new Vector3(0.5f), first.Transform.LocalScale);

        // Capture starts after the golem's loads, so the single warning expected below can only
        // come from the wisp's.
        using var log = LogCapture.Start();
        slot.LoadModel("wisp", null);
        Assert.NotSame(first, slot.currentCharacterObject);
        // The replaced model counts as destroyed only once a frame has been stepped.
        rig.Engine.Step();
        Assert.True(first.IsDestroyed);
        Assert.Equal(("wisp", Vector3.One), (slot.loadedCarrierSubtype, slot.currentCharacterObject!.Transform.LocalScale));
        Assert.Contains("squad select scale for carrier with subtype: [wisp]", Assert.Single(log.Warnings), StringComparison.Ordinal);

        // Hiding drops the reference to the model as well as switching the pedestal off.
        slot.Hide();
        Assert.Equal((null, false), (slot.currentCharacterObject, slot.SceneObject.ActiveSelf));
    }
}
