/*
 * Checks how a store gauge turns an amount and a capacity into ring fill, ring sprite, cap colour
 * and angle, title, quantity text and alert. A test gets a gauge from Gauge<T>(), which builds the
 * scene objects by hand and fills the gauge's fields, then drives it through SetupCircleFill or an
 * Init overload and reads the same fields back. The titles come from LanguageContext.Instance,
 * which is shared state: the constructor installs the client texts there before a gauge is
 * initialised. MapIsLinear stands apart and checks only the static arithmetic.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Ui.Widgets.Gauges;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Widgets.Gauges;

public sealed class StoredGaugeTests : IDisposable
{
    private static readonly Color Normal = new(0.2f, 0.6f, 1f);
    private static readonly Color Warning = new(1f, 0.5f, 0f);
    private readonly TestEngine engine = TestEngine.Start(configure: s => s with { QuietConsole = true });
    private readonly Sprite blue;
    private readonly Sprite orange;

    /// <summary>
    /// The engine field is initialised before this body runs, so its backend is ready to create the
    /// texture. The eight bytes cover two pixels of four bytes; one sprite takes the left pixel and
    /// the other the right. The tests tell the sprites apart by name, not by pixel content.
    /// </summary>
    public StoredGaugeTests()
    {
        var texture = engine.Backend.CreateTexture("rings", 2, 1, new byte[8]);
        blue = new Sprite("blue", texture, new Rect(0, 0, 1, 1));
        orange = new Sprite("orange", texture, new Rect(1, 0, 1, 1));
        var client = new LanguageFile();
        client.Add("~script_total_currency_stored", "Total {0} stored");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
    }

    public void Dispose()
    {
        engine.Dispose();
    }

    /// <summary>
    /// Builds a gauge with all the parts that both component types share. The quantity label is
    /// left out because its field has a different name in each type, so tests that call Init add it
    /// themselves.
    /// </summary>
    private T Gauge<T>() where T : StoredGauge, new()
    {
        var root = new SceneObject("Gauge");
        var gauge = root.AddComponent<T>();
        gauge.circle = new SceneObject("Circle", root).AddComponent<Image>();
        gauge.blueCircle = blue;
        gauge.orangeCircle = orange;
        gauge.endCapRotateObject = new SceneObject("EndCap", root);
        gauge.caps = [new SceneObject("CapA", root).AddComponent<Image>(), new SceneObject("CapB", root).AddComponent<Image>()];
        gauge.normalColour = Normal;
        gauge.warningColour = Warning;
        gauge.totalText = new SceneObject("Total", root).AddComponent<RichLabel>();
        gauge.missionAlert = new SceneObject("Alert", root).AddComponent<Image>();
        return gauge;
    }

    /// <summary>
    /// The rows pin the edges: 90 of 100 is still blue and 95 of 100 is already orange with the
    /// alert, so the switch lies between them. A full ring has no visible end, and its caps are
    /// hidden. A capacity of zero must give a fill of 0 rather than the NaN of 0/0.
    /// </summary>
    public static TheoryData<long, long, float, string, Color, bool, bool> Rings => new()
    {
        // amount, capacity, fill, ring, cap colour, caps shown, alert shown
        { 50, 100, 0.5f, "blue", Normal, true, false },
        { 90, 100, 0.9f, "blue", Normal, true, false },
        { 95, 100, 0.95f, "orange", Warning, true, true },
        { 100, 100, 1f, "orange", Warning, false, true },
        { 0, 0, 0f, "blue", Normal, true, false },
    };

    [Theory]
    [MemberData(nameof(Rings))]
    public void RingFollowsHowFullTheStoreIs(long amount, long capacity, float fill, string ring, Color capColour, bool capsShown, bool alertShown)
    {
        var gauge = Gauge<UnitStoredComponent>();

        gauge.SetupCircleFill(amount, capacity);

        Assert.Equal(fill, gauge.circle!.FillAmount, 4);
        Assert.Equal(ring, gauge.circle.Sprite!.Name);
        Assert.All(gauge.caps!, cap => Assert.Equal((capColour, capsShown), (cap!.Color, cap.SceneObject.ActiveSelf)));
        Assert.Equal(alertShown, gauge.missionAlert!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The angle runs against the fill: 360 * (1 - 25/100) = 270 and 360 * (1 - 50/100) = 180. An
    /// empty store ends at a full turn, which is the same direction as 0.
    /// </summary>
    [Theory]
    [InlineData(25, 100, 270f)]
    [InlineData(50, 100, 180f)]
    [InlineData(0, 0, 0f)]
    public void EndCapTurnsToTheEndOfTheArc(long amount, long capacity, float degrees)
    {
        var gauge = Gauge<UnitStoredComponent>();

        gauge.SetupCircleFill(amount, capacity);

        var z = gauge.endCapRotateObject!.Transform.EulerAngles.Z;
        // The angle may be read back negative or as a whole turn, so it is brought into the range
        // from 0 up to 360 first: -90 becomes 270, and 360 becomes 0.
        Assert.Equal(degrees, (z % 360f + 360f) % 360f, 2);
    }

    /// <summary>
    /// The first call fills the store, which hides the caps and turns on the orange ring and the
    /// alert. The second call on the same gauge must undo all three, since nothing else resets
    /// them.
    /// </summary>
    [Fact]
    public void ARefilledStoreShowsItsCapsAgain()
    {
        var gauge = Gauge<UnitStoredComponent>();
        gauge.SetupCircleFill(100, 100);

        gauge.SetupCircleFill(40, 100);

        Assert.All(gauge.caps!, cap => Assert.True(cap!.SceneObject.ActiveSelf));
        Assert.Equal("blue", gauge.circle!.Sprite!.Name);
        Assert.False(gauge.missionAlert!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TitledUnitGaugeShowsShortenedAmounts()
    {
        var gauge = Gauge<UnitStoredComponent>();
        gauge.unitQuantityText = new SceneObject("Quantity", gauge.SceneObject).AddComponent<RichLabel>();

        gauge.Init("Wounded", 95, 100);

        Assert.Equal("WOUNDED", gauge.totalText!.Text);
        Assert.Equal("<color=#E7EEEF><b>95</b><color=#9EBFC6>/100</color>", gauge.unitQuantityText.Text);
        Assert.True(gauge.missionAlert!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// 1900 of 2000 is 0.95, a fill at which SetupCircleFill would switch the caps on. The first
    /// cap is switched off beforehand, so finding it still off shows that this Init overload does
    /// not touch the caps' active state.
    /// </summary>
    [Fact]
    public void UnitCountWithoutARewardableIsTitledUnitsAndLeavesTheCapsAlone()
    {
        var gauge = Gauge<UnitStoredComponent>();
        gauge.unitQuantityText = new SceneObject("Quantity", gauge.SceneObject).AddComponent<RichLabel>();
        gauge.caps![0]!.SceneObject.SetActive(false);

        gauge.Init(null, null, 1900, 2000);

        Assert.Equal("TOTAL UNITS STORED", gauge.totalText!.Text);
        Assert.Equal("<color=#E7EEEF><b>1900</b><color=#9EBFC6>/2000</color>", gauge.unitQuantityText.Text);
        Assert.Equal("orange", gauge.circle!.Sprite!.Name);
        Assert.True(gauge.missionAlert!.SceneObject.ActiveSelf);
        Assert.False(gauge.caps[0]!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Two language files take part: the currency's key "~wood" is looked up in the server file,
    /// and the result goes into the client template "Total {0} stored" before the whole title is
    /// put in upper case. The server file must be installed before Init, which builds the text.
    /// </summary>
    [Fact]
    public void ResourceGaugeNamesTheCurrencyInTheServerLanguage()
    {
        var server = new LanguageFile();
        server.Add("~wood", "Wood");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        var gauge = Gauge<ResourceStoredComponent>();
        gauge.resourceQuantityText = new SceneObject("Quantity", gauge.SceneObject).AddComponent<RichLabel>();
        var wood = new Currency(new CurrencyMold { name = "~wood" }) { Subtype = "wood" };

        gauge.Init(null, wood, 95, 100);

        Assert.Equal("TOTAL WOOD STORED", gauge.totalText!.Text);
        Assert.Equal("<color=#E7EEEF><b>95</b><color=#9EBFC6>/100</color>", gauge.resourceQuantityText.Text);
        Assert.Equal("orange", gauge.circle!.Sprite!.Name);
        Assert.All(gauge.caps!, cap => Assert.Equal(Warning, cap!.Color));
    }

    /// <summary>
    /// The second row has a descending output range: 360 + 0.5 * (0 - 360) = 180. The mapping must
    /// therefore not assume that minOut is below maxOut.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 100f, 50f)]
    [InlineData(0.5f, 0f, 1f, 360f, 0f, 180f)]
    public void MapIsLinear(float value, float minIn, float maxIn, float minOut, float maxOut, float expected) =>
        Assert.Equal(expected, StoredGauge.Map(value, minIn, maxIn, minOut, maxOut), 4);
}
