#if DEVTOOLS
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Devtools.Scenes;

/// <summary>Two buttons of a test scene: one opens the sprite-tracker window, the other goes back one window.</summary>
public sealed class SpriteTrackerTestLoader : Component
{
    public Button? button;
    public Button? backButton;
    public Blueprint<TestSpriteTrackerPanel>? panelBlueprint;

    protected override void Awake()
    {
        button?.OnClick.AddListener(OpenTestPanel);
        backButton?.OnClick.AddListener(() => ActivityManager.Back());
    }

    public void OpenTestPanel() => TestWindows.Open(panelBlueprint, factory => factory.buildStructureWindow, panel => panel.ShowTestPanel());
}

/// <summary>A test window of one page, whose body loads many images from few sprites.</summary>
public sealed class TestSpriteTrackerPanel : OneStateTestPanel
{
    public TestSpriteTrackerPanelState? testState;

    protected override PanelState? State => testState;

    public void ShowTestPanel() => ShowState(testState);
}

/// <summary>The sprite-tracker window's page: it makes its body and has it load its sprites.</summary>
public sealed class TestSpriteTrackerPanelState : OneStateTestPage<TestSpriteTrackerSubPanel>
{
    public AssetReferenceAtlasedSprite? spriteReference3;

    /// <summary>A direct link to the body's blueprint, which the page itself never uses.</summary>
    public Blueprint? subPanelBlueprint;

    protected override void InitPanel()
    {
        if (subPanelInstance is { } body)
        {
            body.Init(context, spriteReference3);
            body.LoadAssets();
        }
    }
}

/// <summary>A body that fills its test images and any number of extra ones from two sprites, and opens the example window on top.</summary>
public sealed class TestSpriteTrackerSubPanel : ZorvikContentSubComponent
{
    public Blueprint<ExampleStatePanel>? panelBlueprint;
    public Button? nextButton;
    public AssetReferenceAtlasedSprite? spriteReference1;
    public AssetReferenceAtlasedSprite? spriteReference2;
    public Image? testImage1;
    public Image? testImage2;
    public Image? testImage3;
    public List<Image?> additionalImages = [];
    public AssetReferenceAtlasedSprite? spriteReference3;

    private readonly TestSpriteImages sprites = new();

    protected override void Awake() => nextButton?.OnClick.AddListener(OpenNext);

    public void OpenNext() => TestWindows.Open(panelBlueprint, factory => factory.buildStructureWindow, panel => panel.ShowExamplePanel());

    public void Init(IPanelContext? panelContext, AssetReferenceAtlasedSprite? thirdReference)
    {
        SetContext(panelContext);
        spriteReference3 = thirdReference;
        sprites.HideOnClose(this, testImage1, testImage2, testImage3);
    }

    /// <summary>The extra images take the second sprite at even places and the first at odd ones.</summary>
    public void LoadAssets()
    {
        sprites.Load(this, (spriteReference1, testImage1), (spriteReference2, testImage2), (spriteReference3, testImage3));
        for (int i = 0; i < additionalImages.Count; i++)
        {
            sprites.Load(this, (i % 2 == 1 ? spriteReference1 : spriteReference2, additionalImages[i]));
        }
    }
}
#endif
