using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Gauges;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Widgets.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --gauges-showcase FILE</c>
/// draws store rings at 25, 95 and 100 % and a unit gauge of capacity 0, a slider field bound to its number and
/// buttons with a fill mirroring a second slider, loadout slots in use, locked and free, and a spinner; then writes the
/// screen to FILE.
/// </summary>
public static class GaugesShowcaseProgram
{
    public const string Option = "--gauges-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 20;
    private const int RingPixels = 128;
    private static readonly Color Normal = new(0.55f, 0.8f, 1f);
    private static readonly Color Warning = new(1f, 0.62f, 0.2f);

    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args, Option, "Gauges", (Width, Height), Frames, Build);

    private static void Build(EngineLoop engine)
    {
        ShowcaseWindow.LoadTexts(AddTexts);
        var rings = new Rings(engine);
        var column = ShowcaseWindow.Column(inset: 32, spacing: 14);

        Caption(column, "Store rings: food at 25 %, metal at 95 %, stone at 100 %; a unit gauge of capacity 0");
        var gauges = Row(column, 250f);
        StoreRings(gauges, rings);
        Gauge<UnitStoredComponent>(gauges, rings).Init("Wounded", 0, 0);

        Caption(column, "Slider field at 42 of 1 to 100, and a fill mirroring a slider at 30 of 120");
        var sliders = Row(column, 56f);
        SliderField(sliders);
        SliderFill(sliders);

        Caption(column, "Loadout slots: in use, locked, free; a spinner");
        var loadouts = Row(column, 72f);
        foreach (var (locked, inUse) in new[] { (false, true), (true, true), (false, false) })
        {
            var button = FlexibleUIButton.Build(new SceneObject("Loadout", loadouts.SceneObject), ButtonSkinType.Secondary, ButtonScaleType.Normal, UiTheme.Default);
            button.SceneObject.AddComponent<GenericLoadoutButton>().button = button;
            button.SceneObject.GetComponent<GenericLoadoutButton>()!.Init(new Slot(locked, inUse));
        }

        var spinner = UiObjects.Create<Image>("Spinner", loadouts.Transform);
        spinner.Sprite = rings.Blue;
        (spinner.Type, spinner.FillMethod, spinner.FillOrigin, spinner.FillAmount) = (ImageType.Filled, FillMethod.Radial360, (int)Origin360.Top, 0.3f);
        spinner.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 64f;
        spinner.SceneObject.AddComponent<Spinner>();
    }

    /// <summary>Store rings of food at 25 %, metal at 95 % and stone at 100 % of 10,000.</summary>
    internal static void StoreRings(HorizontalLayoutGroup row, Rings rings)
    {
        Resource(row, rings, "~food_name", 2_500, 10_000);
        Resource(row, rings, "~metal_name", 9_500, 10_000);
        Resource(row, rings, "~stone_name", 10_000, 10_000);
    }

    private static void Resource(HorizontalLayoutGroup row, Rings rings, string name, long stored, long limit)
    {
        var gauge = Gauge<ResourceStoredComponent>(row, rings);
        gauge.resourceQuantityText = Text(gauge.Transform, "Quantity", 22f, new Vector2(0f, -104f));
        gauge.Init(null, new Currency(new CurrencyMold { name = name }) { Subtype = "showcase" }, stored, limit);
    }

    /// <summary>A ring of 160 over a grey track, its end cap on an arm turned about the centre, the title under it.</summary>
    private static T Gauge<T>(HorizontalLayoutGroup row, Rings rings) where T : StoredGauge, new()
    {
        var root = UiObjects.Create("Gauge", row.Transform);
        root.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 280f;
        var track = UiObjects.Create<Image>("Track", root, image => image.Sprite = rings.Track);
        track.RectTransform.SizeDelta = new Vector2(160f, 160f);
        track.RectTransform.AnchoredPosition = new Vector2(0f, 20f);
        var circle = UiObjects.Create<Image>("Circle", root);
        (circle.Type, circle.FillMethod, circle.FillOrigin, circle.FillClockwise) = (ImageType.Filled, FillMethod.Radial360, (int)Origin360.Top, true);
        circle.RectTransform.SizeDelta = new Vector2(160f, 160f);
        circle.RectTransform.AnchoredPosition = new Vector2(0f, 20f);
        var startCap = Cap(root, rings, new Vector2(0f, 20f + 71f));
        var arm = UiObjects.Create("End Cap", root);
        arm.SizeDelta = Vector2.Zero;
        arm.AnchoredPosition = new Vector2(0f, 20f);
        var endCap = Cap(arm, rings, new Vector2(0f, 71f));
        var gauge = root.SceneObject.AddComponent<T>();
        gauge.circle = circle;
        (gauge.blueCircle, gauge.orangeCircle) = (rings.Blue, rings.Orange);
        gauge.endCapRotateObject = arm.SceneObject;
        gauge.caps = [startCap, endCap];
        (gauge.normalColour, gauge.warningColour) = (Normal, Warning);
        gauge.totalText = Text(root, "Total", 20f, new Vector2(0f, -76f));
        gauge.missionAlert = UiObjects.Create<Image>("Alert", root, image => image.Color = new Color(0.9f, 0.2f, 0.2f));
        gauge.missionAlert.RectTransform.SizeDelta = new Vector2(24f, 24f);
        gauge.missionAlert.RectTransform.AnchoredPosition = new Vector2(70f, 90f);
        if (gauge is UnitStoredComponent units)
        {
            units.unitQuantityText = Text(root, "Quantity", 22f, new Vector2(0f, -104f));
        }

        return gauge;
    }

    private static Image Cap(RectTransform parent, Rings rings, Vector2 position)
    {
        var cap = UiObjects.Create<Image>("Cap", parent, image => image.Sprite = rings.Dot);
        cap.RectTransform.SizeDelta = new Vector2(14f, 14f);
        cap.RectTransform.AnchoredPosition = position;
        return cap;
    }

    /// <summary>A slider of 1 to 100 at 42 between a minus and a plus button, its number in a field beside it.</summary>
    internal static void SliderField(HorizontalLayoutGroup row)
    {
        var node = UiObjects.Create<HorizontalLayoutGroup>("Slider Field", row.Transform);
        node.Spacing = 10f;
        node.ChildControlWidth = node.ChildControlHeight = false;
        node.ChildForceExpandWidth = node.ChildForceExpandHeight = false;
        node.ChildAlignment = TextAnchor.MiddleLeft;
        node.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 560f;
        node.SceneObject.SetActive(false);
        var minus = StockWidgets.Button(node.Transform, "-");
        minus.RectTransform.SizeDelta = new Vector2(48f, 48f);
        var slider = StockWidgets.Slider(node.Transform);
        (slider.MinValue, slider.MaxValue, slider.WholeNumbers) = (1f, 100f, true);
        var input = StockWidgets.InputField(node.Transform, string.Empty);
        input.RectTransform.SizeDelta = new Vector2(120f, 48f);
        var plus = StockWidgets.Button(node.Transform, "+");
        plus.RectTransform.SizeDelta = new Vector2(48f, 48f);
        var field = node.SceneObject.AddComponent<SliderInputField>();
        (field.slider, field.inputField) = (slider, input);
        minus.OnClick.AddListener(() => field.OnButtonPressed(false));
        plus.OnClick.AddListener(() => field.OnButtonPressed(true));
        node.SceneObject.SetActive(true);
        field.SetSelectedValue(42);
    }

    private static void SliderFill(HorizontalLayoutGroup row)
    {
        var node = UiObjects.Create("Fill Mirror", row.Transform);
        node.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 360f;
        node.SceneObject.SetActive(false);
        var slider = StockWidgets.Slider(node);
        (slider.MinValue, slider.MaxValue) = (0f, 120f);
        slider.RectTransform.AnchoredPosition = new Vector2(0f, 14f);
        var bar = UiObjects.Create<Image>("Bar", node, image => image.Color = Warning);
        (bar.Type, bar.FillMethod) = (ImageType.Filled, FillMethod.Horizontal);
        bar.RectTransform.SizeDelta = new Vector2(240f, 12f);
        bar.RectTransform.AnchoredPosition = new Vector2(0f, -14f);
        var mirror = slider.SceneObject.AddComponent<SliderImageFill>();
        mirror.fillImage = bar;
        node.SceneObject.SetActive(true);
        slider.Value = 30f;
    }

    private static RichLabel Text(Transform parent, string name, float size, Vector2 position)
    {
        var label = UiObjects.Create<RichLabel>(name, parent);
        (label.FontSize, label.Alignment, label.Color) = (size, TextAnchor.MiddleCenter, new Color(0.9f, 0.92f, 0.95f));
        label.RectTransform.SizeDelta = new Vector2(280f, 30f);
        label.RectTransform.AnchoredPosition = position;
        return label;
    }

    private static void Caption(VerticalLayoutGroup column, string text) => ShowcaseWindow.Caption(column.Transform, text, 24f, 30f);

    private static HorizontalLayoutGroup Row(VerticalLayoutGroup column, float height) => ShowcaseWindow.Row(column.Transform, height, 16f);

    /// <summary>The store rings' titles and totals.</summary>
    internal static void AddTexts(LanguageFile client, LanguageFile server)
    {
        client.Add("~script_total_currency_stored", "Total {0} stored");
        client.Add("~script_thousands_short", "K");
        server.Add("~food_name", "Food");
        server.Add("~metal_name", "Metal");
        server.Add("~stone_name", "Stone");
    }

    private sealed class Slot(bool locked, bool inUse) : ILoadoutButtonModel
    {
        public bool IsLocked => locked;

        public bool IsLoadoutInUse => inUse;

        public int Index => 0;

        public Loadout? Loadout => null;

        public string? GetButtonLabel() => inUse ? "Raid party" : "Empty";
    }

    /// <summary>Ring and dot sprites drawn into textures: blue, orange and a grey track.</summary>
    internal sealed class Rings
    {
        public Rings(EngineLoop engine)
        {
            Blue = Ring(engine, "Blue Ring", new Color(0.3f, 0.6f, 1f), RingPixels, 0.78f);
            Orange = Ring(engine, "Orange Ring", new Color(1f, 0.55f, 0.15f), RingPixels, 0.78f);
            Track = Ring(engine, "Track", new Color(0.25f, 0.28f, 0.33f), RingPixels, 0.78f);
            Dot = Ring(engine, "Dot", Color.White, 32, 0f);
        }

        public Sprite Blue { get; }

        public Sprite Orange { get; }

        public Sprite Track { get; }

        public Sprite Dot { get; }

        private static Sprite Ring(EngineLoop engine, string name, Color colour, int size, float inner)
        {
            var pixels = new byte[size * size * 4];
            var half = size / 2f;
            for (var y = 0; y < size; y++)
            {
                for (var x = 0; x < size; x++)
                {
                    var distance = MathF.Sqrt((x + 0.5f - half) * (x + 0.5f - half) + (y + 0.5f - half) * (y + 0.5f - half)) / half;
                    var alpha = Math.Clamp((1f - distance) * half, 0f, 1f) * (inner == 0f ? 1f : Math.Clamp((distance - inner) * half, 0f, 1f));
                    var offset = (y * size + x) * 4;
                    (pixels[offset], pixels[offset + 1], pixels[offset + 2], pixels[offset + 3]) =
                        ((byte)(colour.R * 255), (byte)(colour.G * 255), (byte)(colour.B * 255), (byte)(alpha * 255));
                }
            }

            var texture = engine.Backend.CreateTexture(name, size, size, pixels);
            return new Sprite(name, texture, new Rect(0, 0, size, size));
        }
    }
}
