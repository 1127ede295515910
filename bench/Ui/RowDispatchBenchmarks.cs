using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using Perfolizer.Metrology;
using Zorvikar.Bench.Tasks;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Bench.Ui;

/// <summary>
/// Shown cost rows, five on each of ten currencies, receiving one dispatch of ten currency changes: changes that
/// cross the rows' price (every row restyles and shows a new holding) and changes too small to alter the shortened
/// holding shown; with no rows shown the figures are the wallet's own buffering and posting. And a frame of 200
/// event buttons with colour-tint transition sets under a pointer that moves onto another button each frame. The
/// dispatches' floor adds the same ten changes to plain holdings and hands each shown row its new text, made once a
/// currency; the pointer frame's floor is a frame in which the two buttons' faces are coloured by hand.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
[MedianColumn]
[ShortRunJob]
[Config(typeof(ExactBytes))]
public class RowDispatchBenchmarks
{
    /// <summary>Shown rows: none gives the wallet's own cost, which the rows' figures include.</summary>
    [Params(0, 50)]
    public int Rows { get; set; }

    public const int Currencies = 10;
    public const int Selectables = 200;
    private const long Price = 100_000;

    private readonly List<CostComponent> rows = [];
    private readonly List<Image> faces = [];
    private readonly long[] holdings = Enumerable.Repeat(Price / 2, Currencies).ToArray();
    private readonly string[] texts = new string[Currencies];
    private static readonly Color Highlight = new(0.96f, 0.96f, 0.96f);
    private readonly string[] subtypes = [.. Enumerable.Range(1, Currencies).Select(i => "currency" + i)];
    private BenchGame? bench;
    private GameSession? session;
    private TestEngine? engine;
    private CurrencySet wallet = null!;
    private Canvas rowCanvas = null!;
    private bool rich;
    private bool small;
    private int pointerStep;

    [GlobalSetup]
    public void Setup()
    {
        string documents = "{\"currency\": {\"_subtypes\": {" + string.Join(", ", subtypes.Select(s => $"\"{s}\": {{}}")) + "}}}";
        bench = new BenchGame(documents);
        session = new ZorvikGameSession(bench.Game);
        SessionStart.Start(bench.Game, session);
        var player = new Player(new PlayerMold());
        session.SetPlayer(player);
        wallet = player.CurrencySet;
        wallet.SetEventBuffer(new CurrencySetEventBuffer());
        foreach (string subtype in subtypes)
        {
            wallet.Add(subtype, Price / 2);
        }

        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        engine.Backend.ScreenWidth = 1920;
        engine.Backend.ScreenHeight = 1080;
        rowCanvas = UiObjects.Create<Canvas>("Rows");
        for (int i = 0; i < 50; i++)
        {
            CostComponent row = CostComponent.Blueprint.Instantiate(rowCanvas.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(null, new Cost(Cost.CurrencyKind, subtypes[i % Currencies], Price), false, 1);
            rows.Add(row);
        }

        BuildSelectables();
        rowCanvas.SceneObject.SetActive(Rows > 0);
        engine.Step();
        Drain();

        // Both texts of every row and both pointer positions have been drawn once before anything is measured.
        for (int i = 0; i < 4; i++)
        {
            CrossingDispatch();
            SmallDispatch();
            PointerFrame();
        }

        if (Rows > 0 && !rows.TrueForAll(row => row.GetCanAfford() == rich))
        {
            throw new InvalidOperationException("The rows did not follow the dispatch");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine?.Dispose();
        session?.Dispose();
        bench?.Dispose();
    }

    /// <summary>The dispatches' floor: the changes added to plain holdings, each shown row given its currency's new text.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Dispatch")]
    public void BareDispatch()
    {
        rich = !rich;
        long change = rich ? Price : -Price;
        for (int c = 0; c < Currencies; c++)
        {
            holdings[c] += change;
            texts[c] = FormatUtils.DisplayShortenedValue(holdings[c]);
        }

        for (int i = 0; i < Rows; i++)
        {
            rows[i].SetText(texts[i % Currencies]);
        }
    }

    /// <summary>Every currency crosses its rows' price, up on one call and back down on the next.</summary>
    [Benchmark]
    [BenchmarkCategory("Dispatch")]
    public void CrossingDispatch()
    {
        rich = !rich;
        ChangeEveryCurrency(rich ? Price : -Price);
    }

    /// <summary>Every currency moves by one, which the shortened holding (three digits) does not show.</summary>
    [Benchmark]
    [BenchmarkCategory("Dispatch")]
    public void SmallDispatch()
    {
        small = !small;
        ChangeEveryCurrency(small ? 1 : -1);
    }

    /// <summary>The pointer frame's floor: the last button's face put back and the next one's tinted by hand, and the frame.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Pointer")]
    public void BarePointerFrame()
    {
        faces[pointerStep].Color = Color.White;
        pointerStep = (pointerStep + 1) % Selectables;
        faces[pointerStep].Color = Highlight;
        engine!.Step();
    }

    [Benchmark]
    [BenchmarkCategory("Pointer")]
    public void PointerFrame()
    {
        // Ten columns of twenty buttons, 96 units apart: each frame the pointer lands on the next button.
        pointerStep = (pointerStep + 1) % Selectables;
        engine!.MoveMouse(48 + (96 * (pointerStep % 10)), 27 + (54 * (pointerStep / 10)));
        engine.Step();
    }

    private void ChangeEveryCurrency(long change)
    {
        foreach (string subtype in subtypes)
        {
            if (change > 0)
            {
                wallet.Add(subtype, change);
            }
            else
            {
                wallet.Subtract(subtype, -change);
            }
        }

        Drain();
    }

    // The wallet's buffer flushes at one dispatch and its one report per currency arrives at the next.
    private static void Drain()
    {
        MessageHandler.Instance().ProcessQueue();
        MessageHandler.Instance().ProcessQueue();
    }

    /// <summary>Bytes to the byte: what is left per dispatch is a few dozen bytes a row, which kilobytes round away.</summary>
    public sealed class ExactBytes : ManualConfig
    {
        public ExactBytes()
        {
            SummaryStyle = SummaryStyle.Default.WithSizeUnit(SizeUnit.B);
        }
    }

    private void BuildSelectables()
    {
        Canvas canvas = UiObjects.Create<Canvas>("Selectables");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        for (int i = 0; i < Selectables; i++)
        {
            RectTransform rect = UiObjects.Create("Button " + i, canvas.Transform, r => r.SizeDelta = new Vector2(90, 50));
            rect.AnchoredPosition = new Vector2(48 + (96 * (i % 10)) - 960f, 540f - (27 + (54 * (i / 10))));
            Image face = rect.SceneObject.AddComponent<Image>();
            faces.Add(face);
            rect.SceneObject.SetActive(false);
            EventButton button = rect.SceneObject.AddComponent<EventButton>();
            SelectableGraphicTransitionSet looks = rect.SceneObject.AddComponent<SelectableGraphicTransitionSet>();
            looks.graphicsTransitions = [new SelectableGraphicTransition { targetGraphic = face }];
            looks.selectable = button;
            rect.SceneObject.SetActive(true);
        }
    }
}
