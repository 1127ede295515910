/*
 * Checks the labels over world map objects: the text line, the health bar, the beacon, and the
 * layout of the name plates. The constructor logs a player in and assembles a bare
 * PlayerNameCanvas from separate scene objects, which is enough for tests on text and fill. The
 * layout tests build their labels through WorldObjectCanvasBlueprints instead, and step the engine
 * once before they measure. Where a bar is expected to be empty or unchanged, the test first sets
 * it to 0.5 so that the result cannot be mistaken for a starting value.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap.Objects.Canvases;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>The labels over the world map's cities: the owner's line, the city's health bar and the owner's beacon.</summary>
public sealed class WorldObjectCanvasTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly TestEngine engine = TestEngine.Start();
    private readonly PlayerNameCanvas canvas;
    private readonly Player self;

    public WorldObjectCanvasTests()
    {
        self = world.Login();
        canvas = new SceneObject("Name").AddComponent<PlayerNameCanvas>();
        canvas.nameText = new SceneObject("Text").AddComponent<RichLabel>();
        canvas.healthBar = new SceneObject("Bar").AddComponent<Image>();
        canvas.beacon = new SceneObject("Beacon").AddComponent<Image>();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Full health wins over the shown value, so 100 of 100 with 70 shown still fills the bar. A
    /// maximum of 0 gives 0 rather than a division. Otherwise the fill is shown over maximum, 60 /
    /// 100 = 0.6, capped at 1 when 130 is shown.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 70, 1f)]
    [InlineData(50, 0, 50, 0f)]
    [InlineData(50, 100, 60, 0.6f)]
    [InlineData(50, 100, 130, 1f)]
    public void AFullBarAtFullHealthAnEmptyOneWithoutAMaximumElseTheShownHealthsPart(long health, long maximum, long shown, float fill) =>
        Assert.Equal(fill, WorldObjectLabels.HealthFill(health, maximum, shown), 3);

    /// <summary>
    /// The subtype has no document to give a maximum, so 50 health must end at the same empty bar
    /// as 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    public void ADefendedLocationWhoseDocumentGivesNoWholeShowsAnEmptyBar(int zuvoravHealth)
    {
        var defended = new SceneObject("Defended").AddComponent<ZuvoravLevelCanvas>();
        defended.levelText = new SceneObject("Level").AddComponent<Label>();
        defended.healthBar = new SceneObject("Bar").AddComponent<Image>();
        // The half-full start shows that SetLocation really writes the zero.
        defended.healthBar.FillAmount = 0.5f;

        defended.SetLocation(new Location("location", "unlisted_camp") { Level = 4, ZuvoravHealth = zuvoravHealth });

        Assert.Equal(("4", 0f), (defended.levelText.Text, defended.healthBar.FillAmount));
    }

    [Fact]
    public void TheOwnCityIsMyOutpostInTheOwnAlliancesColourWithTheHomeBeacon()
    {
        canvas.SetPlayer(self, new City("city", "home") { Health = 80, MaxHealth = 100 });

        // The player's own city shows my_outpost in place of the player's name, and tag and name
        // share one colour, unlike another player's city, where only the tag is coloured.
        Assert.Equal("<b><color=#1CD6FF>[" + self.GetAllianceTag() + "]</color></b> <color=#1CD6FF>my_outpost</color>", canvas.nameText!.Text);
        Assert.Equal(PlayerBeaconType.Home, canvas.Beacon);
    }

    // A tagged name stays on its one line over the bar: wrapped, its second line ran down over the plate and the bar.
    [Fact]
    public void ATaggedOutpostsNameStandsOnOneLineBesideItsPlate()
    {
        PlayerNameCanvas label = WorldObjectCanvasBlueprints.PlayerName(new SceneObject("City"), Zorvikar.Client.Ui.Framework.UiTheme.Default);
        RichLabel name = label.nameText!;
        name.Text = "<b><color=#1CD6FF>[SEC]</color></b> <color=#1CD6FF>My Outpost</color>";
        // The step lets the layout run, so that the rectangle has its size before it is measured.
        engine.Step();

        // Unlimited width gives the size of the text on a single line. If the text wrapped at the
        // real width, its preferred height there would exceed one.Y and the next assertion would
        // fail.
        System.Numerics.Vector2 one = name.GetPreferredValues(float.PositiveInfinity);
        Assert.Equal(one.Y, name.GetPreferredValues(name.RectTransform.Rect.Width).Y, 1);
        Assert.True(one.Y <= name.RectTransform.Rect.Height && one.X <= name.RectTransform.Rect.Width,
            $"the name's one line {one} fits its place {name.RectTransform.Rect.Size}");
    }

    // On snow a tag's cyan and a name's white were unreadable, and a headquarters' emblem, pinned at the label's right
    // edge, stood over a long name's last letters.
    [Theory]
    [InlineData("Second Wind")]
    [InlineData("The Long Winter Vanguard Of The North")]
    public void AHeadquartersNameStandsOnItsBackingWithTheEmblemAfterIt(string allianceName)
    {
        AllianceHQCanvas label = WorldObjectCanvasBlueprints.AllianceHQ(new SceneObject("Node"), Zorvikar.Client.Ui.Framework.UiTheme.Default);
        RichLabel name = label.nameText!;
        name.Text = WorldObjectLabels.Tagged("#1CD6FF", "SEC", allianceName);
        // The emblem is switched on before the step so that the layout leaves room for it.
        label.allianceIcon!.SceneObject.SetActive(true);
        engine.Step();

        (float nameLeft, float nameRight) = Span(name.RectTransform);
        (float backingLeft, float backingRight) = Span((Zorvikar.Engine.Ui.RectTransform)name.Transform.Parent!);
        (float emblemLeft, _) = Span(label.allianceIcon.SceneObject.GetComponent<Zorvikar.Engine.Ui.RectTransform>()!);
        // The half unit allows for rounding in the layout. The short and the long alliance name
        // must both get their full width, so the plate has to grow with the name.
        Assert.True(name.GetPreferredValues(float.PositiveInfinity).X <= name.RectTransform.Rect.Width + 0.5f, "the name has the width of its one line");
        Assert.True(backingLeft <= nameLeft && nameRight <= backingRight, $"the backing {backingLeft}..{backingRight} holds the name {nameLeft}..{nameRight}");
        // Read from left to right, the order must be the name's end, the emblem's start, the
        // backing's end, so the emblem never covers letters and starts on the plate.
        Assert.True(nameRight <= emblemLeft && emblemLeft <= backingRight, $"the emblem at {emblemLeft} stands after the name's end {nameRight}");
        Assert.True(name.Transform.Parent!.SceneObject.GetComponent<Image>() is { Enabled: true } shade && shade.Color.A >= 0.7f, "the backing is drawn dark behind the name");
    }

    /// <summary>
    /// Takes the horizontal extent from corners 0 and 2, which lie diagonally opposite, in world
    /// space, so that rectangles under different parents can be compared.
    /// </summary>
    private static (float Left, float Right) Span(Zorvikar.Engine.Ui.RectTransform rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0].X, corners[2].X);
    }

    /// <summary>
    /// The first value is a piece of JSON put before the closing brace of the player document. An
    /// alliance without a tag gives the same plain line as no alliance at all, so it is the tag
    /// that decides whether brackets appear.
    /// </summary>
    [Theory]
    [InlineData("", "Raider", PlayerBeaconType.None)]
    [InlineData(""", "alliance": 77, "_alliance_tag": "RX" """, "<b><color=#FF611E>[RX]</color></b> Raider", PlayerBeaconType.None)]
    [InlineData(""", "alliance": 77 """, "Raider", PlayerBeaconType.None)]
    public void AnotherPlayersCityCarriesItsTagInTheEnemyColourAndNoBeacon(string alliance, string line, PlayerBeaconType beacon)
    {
        // The fragments bring their own leading comma, and the empty one leaves a valid object.
        var other = new Player(world.Read<PlayerMold>("""{"type": "player", "subtype": "player", "uid": 5005, "name": "Raider" """ + alliance + "}"));

        canvas.SetPlayer(other, new City("city", "home") { Health = 10, MaxHealth = 100 });

        Assert.Equal((line, beacon), (canvas.nameText!.Text, canvas.Beacon));
    }

    [Fact]
    public void TheFirstHealthUpdateDrawsEvenAtNoHealthAndAnUnchangedOneDrawsNothing()
    {
        // Zero is the awkward first value: a canvas that took its remembered health to be 0 from
        // the start would see no change and skip the drawing.
        var city = new City("city", "home") { Health = 0, MaxHealth = 100 };
        canvas.healthBar!.FillAmount = 0.5f;

        canvas.UpdateHealthBar(city);
        Assert.Equal(0f, canvas.healthBar.FillAmount);

        // The bar is moved off its value by hand, so a redraw for the same health would pull it
        // back to 0.
        canvas.healthBar.FillAmount = 0.5f;
        canvas.UpdateHealthBar(city);
        Assert.Equal(0.5f, canvas.healthBar.FillAmount);
    }
}
