#if DEVTOOLS
using System.Globalization;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Loading;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Devtools.Scenes;

/// <summary>Two buttons of a test scene: one opens a window whose body loads on its own, the other one whose page loads it.</summary>
public sealed class ExamplePanelLoader : Component
{
    public Button? simpleButton;
    public Button? stateButton;
    public Blueprint<ExamplePanel>? panelBlueprint;
    public Blueprint<ExampleStatePanel>? statePanelBlueprint;

    protected override void Awake()
    {
        simpleButton?.OnClick.AddListener(OpenSimpleExample);
        stateButton?.OnClick.AddListener(OpenStateExample);
    }

    public void OpenSimpleExample() => TestWindows.Open(panelBlueprint, factory => factory.zorvikWindowBlueprint, panel => panel.Init());

    public void OpenStateExample() => TestWindows.Open(statePanelBlueprint, factory => factory.zorvikWindowBlueprint, panel => panel.ShowExamplePanel());
}

/// <summary>A test window whose body, an <see cref="ExampleSubPanel"/>, is a separately loaded blueprint.</summary>
public sealed class ExamplePanel : AddressableLoadingPanel<ExampleSubPanel>
{
    public AssetReferenceAtlasedSprite? spriteReference3;

    public override void SetHeader() => TestWindows.SetHeader(this);

    protected override void InitPanel() => SubPanelInstance?.Init(Context, spriteReference3);
}

/// <summary>A body that loads three sprites through its own tracker set, says when they are in and hides them when its window closes.</summary>
public sealed class ExampleSubPanel : ZorvikContentSubPanel
{
    public const string LoadedMessage = "Finished loading ExampleSubPanel assets [time={0}]";

    public AssetReferenceAtlasedSprite? spriteReference1;
    public AssetReferenceAtlasedSprite? spriteReference2;
    public Image? testImage1;
    public Image? testImage2;
    public Image? testImage3;
    public AssetReferenceAtlasedSprite? spriteReference3;

    private readonly TestSpriteImages sprites = new();

    public void Init(IPanelContext? panelContext, AssetReferenceAtlasedSprite? thirdReference)
    {
        if (Context == null)
        {
            SetContext(panelContext);
        }

        spriteReference3 = thirdReference;
        sprites.Load(this, (spriteReference1, testImage1), (spriteReference2, testImage2), (spriteReference3, testImage3));
        AssetLoadingComplete -= OnLoadingComplete;
        AssetLoadingComplete += OnLoadingComplete;
        sprites.HideOnClose(this, testImage1, testImage2, testImage3);
        TryConfirmLoadingComplete();
    }

    private void OnLoadingComplete() =>
        FrameworkLogger.Message(string.Format(CultureInfo.InvariantCulture, LoadedMessage, Engine.Time.ScaledTime));
}

/// <summary>A test window of one page, which loads the window's body itself.</summary>
public sealed class ExampleStatePanel : OneStateTestPanel
{
    public ExampleStatePanelState? exampleState;

    protected override PanelState? State => exampleState;

    public void ShowExamplePanel() => ShowState(exampleState);
}

/// <summary>The example window's page: it makes its <see cref="ExampleSubPanel"/> when its assets load or the window refreshes.</summary>
public sealed class ExampleStatePanelState : OneStateTestPage<ExampleSubPanel>
{
    public AssetReferenceAtlasedSprite? spriteReference3;

    protected override void InitPanel() => subPanelInstance?.Init(context, spriteReference3);
}

/// <summary>A test window with one page and no back step of its own.</summary>
public abstract class OneStateTestPanel : ZorvikMultiContentPanel
{
    protected abstract PanelState? State { get; }

    public override void SetHeader() => TestWindows.SetHeader(this);

    public override IContentLoader? GetContentLoader() => new PanelStateContentLoader(currentState);

    public override bool HasBack() => false;

    public override bool Back() => false;

    protected void ShowState(PanelState? state)
    {
        state?.Init(Context);
        SetCurrentState(state, false);
    }

    protected override void SetInitialState() => State?.SetContentPanel(this);
}

/// <summary>A test page whose body is loaded from its reference; entering and leaving it changes nothing.</summary>
public abstract class OneStateTestPage<T> : AddressableLoadingPanelState<T>
    where T : ZorvikContentSub
{
    public AssetReference? subPanelBlueprintReference { get => panelBlueprintReference; set => panelBlueprintReference = value; }

    public T? subPanelInstance => PanelInstance;

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
    }
}

/// <summary>What the test windows share: how they open and their header.</summary>
internal static class TestWindows
{
    public const string Header = "Test";

    /// <summary>The factory's kept copy of the panel, in a window of the chosen template, set up and shown with animation.</summary>
    public static void Open<T>(Blueprint<T>? blueprint, Func<WindowFactory, Blueprint> template, Action<T> setUp)
        where T : ContentPanel
    {
        if (blueprint == null || WindowFactory.Instance is not { } factory)
        {
            return;
        }

        T panel = factory.GetObject<T>(blueprint, true);
        ZorvikWindow window = factory.CreateZorvikWindow<T, ZorvikWindow>(panel, template(factory));
        setUp(panel);
        ActivityManager.Show(window, true);
    }

    public static void SetHeader(ZorvikContentPanel panel) => panel.GetWindow()?.SetHeaderText(Header, false);
}

/// <summary>Loads test sprites into their images through a widget's context and hides the images when its window closes.</summary>
internal sealed class TestSpriteImages
{
    private Image?[] hidden = [];
    private IPanelEvents? events;
    private ZorvikContentSub? owner;

    public void Load(ZorvikContentSub owner, params (AssetReferenceAtlasedSprite? Reference, Image? Image)[] pairs)
    {
        foreach ((AssetReferenceAtlasedSprite? reference, Image? image) in pairs)
        {
            if (image != null)
            {
                owner.LoadSprite(reference, image);
            }
        }
    }

    public void HideOnClose(ZorvikContentSub widget, params Image?[] images)
    {
        hidden = images;
        owner = widget;
        events?.UnsubscribeClosed(OnClosed);
        events = widget.Context?.PanelEvents;
        events?.SubscribeClosed(OnClosed);
    }

    private void OnClosed(IPanelEvents closed)
    {
        closed.UnsubscribeClosed(OnClosed);
        events = null;
        if (owner == null || owner.IsDestroyed)
        {
            return;
        }

        foreach (Image? image in hidden)
        {
            if (image != null)
            {
                image.Enabled = false;
            }
        }
    }
}
#endif
