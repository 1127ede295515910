/*
 * Sends currency icons through a small HUD made of a canvas, an effects container and one header
 * icon for food. A burst places its icons in the effects container, springs them out on a ring and
 * flies them to the element that the trail target names for their currency. The tests follow this
 * through the container's children, the pulses recorded by the Header and the bursts reported by
 * the static BurstStarted event. That event outlives a test, so the handler added in the
 * constructor must be taken off in Dispose.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Trail;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Trail;

// The heads-up display the icons fly in is process-wide.
public sealed class HudCurrencyTrailTests : IDisposable
{
    private static readonly Vector3 From = new(400f, 300f, 0f);

    private readonly TestEngine engine = TestEngine.Start();
    private readonly List<(CurrencyType Currency, Vector2 From, int Icons, float Angle)> bursts = [];
    private readonly RectTransform effects;
    private readonly Header header;

    public HudCurrencyTrailTests()
    {
        // Subscribed before any burst starts, so that the list holds every burst of the test.
        HudCurrencyTrail.BurstStarted += Record;
        RectTransform root = UiObjects.Create("Hud Canvas");
        root.SceneObject.AddComponent<Canvas>();
        root.WithSize(new Vector2(1280f, 720f));
        BaseHud hud = root.SceneObject.AddComponent<BaseHud>();
        effects = UiObjects.Create("Effects", root, rect => rect.Stretch());
        hud.effectsContainerTransform = effects;
        // Placed well away from the burst's origin, so an icon that arrives here must really have
        // flown.
        Image food = UiObjects.Create<Image>("Food Icon", root, image => image.RectTransform.AnchoredPosition = new Vector2(-500f, 300f));
        header = new Header(engine, food);
        hud.currencyTrailTarget = header;
        engine.Step();
    }

    public void Dispose()
    {
        HudCurrencyTrail.BurstStarted -= Record;
        engine.Dispose();
    }

    /// <summary>
    /// Read afresh from the container on each access, in child order. An icon that has finished is
    /// gone from it, so tests keep a reference or a position when they need one later.
    /// </summary>
    private IReadOnlyList<HudCurrencyTrail> Icons => [.. Enumerable.Range(0, effects.ChildCount).Select(i => effects.GetChild(i).SceneObject.GetComponent<HudCurrencyTrail>()!)];

    [Fact]
    public void ABurstOfSixSpringsOutSixtyDegreesApartAndLandsOneAfterAnother()
    {
        double start = engine.Time.ScaledTime;
        HudCurrencyTrail.AddCurrencyTrailBurst(null, CurrencyType.Food, From, 6, 0f);
        Vector3[] starts = [.. Icons.Select(icon => icon.Transform.Position)];
        // Stops just short of the end of the reveal, while the icons are still moving out from
        // their start and have not left for the header.
        engine.StepFor(HudCurrencyTrail.RevealInTime - 0.05);

        float[] angles = [.. Icons.Select((icon, i) =>
        {
            Vector3 away = icon.Transform.Position - starts[i];
            // Measures counterclockwise from straight up: an offset of (-1, 0) gives Atan2(1, 0),
            // or 90. Adding 360 before the remainder turns -60 into 300, and a rounded 360 back
            // into 0.
            return MathF.Round(MathF.Atan2(-away.X, away.Y) * 180f / MathF.PI + 360f) % 360f;
        })];
        Assert.Equal([0f, 60f, 120f, 180f, 240f, 300f], angles);
        engine.StepFor(0.2);
        Assert.All(Icons, icon => Assert.Equal(1f, icon.icon!.Color.A, 2));

        engine.StepFor(2.2);

        Assert.Equal(6, header.Pulses.Count);
        Assert.Equal(1.3, header.Pulses[0] - start, 1);
        // Six landings have five gaps between them, so half a second from first to last is about
        // 0.1 s per icon.
        Assert.Equal(0.5, header.Pulses[^1] - header.Pulses[0], 1);
        Assert.All(header.Pulsed, currency => Assert.Equal(CurrencyType.Food, currency));
        Assert.Equal(0, effects.ChildCount);
    }

    [Fact]
    public void AnIconFliesToItsElementAndTintsOnlyItsOwnMaterial()
    {
        // Taken before the burst, to show later that the flying icon has a material of its own and
        // that the fill colour was never set on the shared one.
        UiMaterial shared = HudCurrencyTrail.SharedIconMaterial;
        HudCurrencyTrail.AddCurrencyTrailBurst(null, CurrencyType.Food, From, 1, 0f);
        HudCurrencyTrail flying = Icons[0];

        // The extra 0.02 s carries the icon just past its arrival, while it still exists and can
        // be measured against the header icon.
        engine.StepFor(HudCurrencyTrail.RevealInTime + HudCurrencyTrail.MoveTime + 0.02);

        Assert.True(Vector3.Distance(header.Icon.Transform.Position, flying.Transform.Position) < 0.5f);
        Assert.NotSame(shared, flying.icon!.Material);
        Assert.False(shared.HasProperty(HudCurrencyTrail.FillColorProperty));
    }

    [Fact]
    public void WithoutAnElementForItsCurrencyAnIconFadesOnItsRing()
    {
        // The Header returns null for everything but food, so titanium has nowhere to fly.
        HudCurrencyTrail.AddCurrencyTrailBurst(null, CurrencyType.Titanium, From, 2, 0f);
        engine.StepFor(HudCurrencyTrail.RevealInTime + 0.02);
        Vector3 ring = Icons[0].Transform.Position;

        engine.StepFor(1.2);
        // Exact equality: the icon does not drift at all while it waits and fades, and by the end
        // it is removed without a pulse.
        Assert.Equal(ring, Icons[0].Transform.Position);
        engine.StepFor(0.8);

        Assert.Empty(header.Pulses);
        Assert.Equal(0, effects.ChildCount);
    }

    /// <summary>
    /// Each currency turns its ring by 360 / currencies. Two currencies get three icons each, six
    /// in all, but four get one each, only four in all. With none there is no burst.
    /// </summary>
    [Theory]
    [InlineData(4, 1, new[] { 0f, 90f, 180f, 270f })]
    [InlineData(2, 3, new[] { 0f, 180f })]
    [InlineData(0, 0, new float[0])]
    public void SeveralCurrenciesShareTheIconsAndTurnTheirRings(int currencies, int each, float[] angles)
    {
        CurrencyType[] types = [.. new[] { CurrencyType.Food, CurrencyType.Metal, CurrencyType.Wood, CurrencyType.Energy }.Take(currencies)];

        HudCurrencyTrail.AddMultiCurrencyTrailBurst(null, types, From, HudCurrencyTrail.DefaultAmount);

        Assert.Equal(angles, bursts.Select(burst => burst.Angle));
        Assert.All(bursts, burst => Assert.Equal(each, burst.Icons));
        Assert.Equal(currencies * each, effects.ChildCount);
    }

    [Fact]
    public void ABurstOfNoIconsDoesNothing()
    {
        HudCurrencyTrail.AddCurrencyTrailBurst(null, CurrencyType.Food, From, 0, 0f);

        Assert.Empty(bursts);
        Assert.Equal(0, effects.ChildCount);
        Assert.Equal(0.6f, HudCurrencyTrail.GetTrailDelay(HudCurrencyTrail.DefaultAmount), 3);
    }

    [Fact]
    public void AStreamEmitsOneIconEveryGapAndNeverPulses()
    {
        header.Icon.Material = new UiMaterial("Shared Header");
        UiMaterial before = header.Icon.Material;
        // The cadence is a routine and only advances while a component runs it, hence the Streamer
        // on the effects object.
        effects.SceneObject.AddComponent<Streamer>().Begin(HudCurrencyTrail.CurrencyTrailCadence(null!, CurrencyType.Food, From, effects.SceneObject, 3));

        engine.StepFor(0.15);
        // At 0.15 s two of the three icons are out, which shows that they come one by one rather
        // than as a burst.
        Assert.Equal(2, effects.ChildCount);
        engine.StepFor(3.0);

        Assert.Empty(header.Pulses);
        Assert.Equal(0, effects.ChildCount);
        // Unlike a burst, the stream leaves the header icon with another material, so whatever
        // else uses the first one is not tinted along with it.
        Assert.NotSame(before, header.Icon.Material);
    }

    private void Record(CurrencyType currency, Vector2 from, int icons, float angle) => bursts.Add((currency, from, icons, angle));

    /// <summary>
    /// Stands in for the HUD's header. It stores the engine's scaled time with each pulse, the same
    /// clock the burst test takes its start from.
    /// </summary>
    private sealed class Header(TestEngine engine, Image food) : ICurrencyTrailTarget
    {
        public Image Icon => food;

        public List<double> Pulses { get; } = [];

        public List<CurrencyType> Pulsed { get; } = [];

        public Image? GetCurrencyIcon(CurrencyType currencyType) => currencyType == CurrencyType.Food ? food : null;

        public void PulseIcon(CurrencyType currencyType)
        {
            Pulses.Add(engine.Time.ScaledTime);
            Pulsed.Add(currencyType);
        }
    }

    private sealed class Streamer : Component
    {
        public void Begin(System.Collections.IEnumerator routine) => StartRoutine(routine);
    }
}
