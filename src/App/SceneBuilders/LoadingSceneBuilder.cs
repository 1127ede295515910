using System.Numerics;
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Screens;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Core.Resources;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Devtools;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Tutorial.Transitions;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Services;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;
using Zorvikar.Engine.Ui;

namespace Zorvikar.App.SceneBuilders;

/// <summary>
/// The first scene: the loader with the consent, HTTP and resource components it is given, the objects kept
/// for the whole run (transitions, frame actions, the panels' shared asset trackers), the loading screen and the splash over it.
/// </summary>
internal static class LoadingSceneBuilder
{
    public const int LoadingCanvasOrder = 0;
    public const int SplashCanvasOrder = 100;

    public static void Build(Scene scene)
    {
        BuildLoader();
        BuildPersistentControllers();
        BuildLoadingScreen();
        BuildSplash();
    }

    private static void BuildLoader()
    {
        var node = new SceneObject("Loader");
        node.SetActive(false);
        ZorvikConsentProvider consent = node.AddComponent<ZorvikConsentProvider>();
        EngineAsyncResourceLoader resources = node.AddComponent<EngineAsyncResourceLoader>();
        EngineLoader loader = node.AddComponent<EngineLoader>();
        loader.ConsentProvider = consent;
        loader.AsyncResourceLoader = resources;
        loader.HttpHandler = new EngineHttpHandler();
        node.SetActive(true);
    }

    /// <summary>The objects kept for the whole run, as a start makes them before its first scene change.</summary>
    internal static void BuildPersistentControllers()
    {
        var transitions = new SceneObject("Scene Transitions");
        transitions.SetActive(false);
        var controller = transitions.AddComponent<SceneTransitionController>();
        controller.SceneInfo = Scenes.IndexInfo;
        controller.Subcontrollers = controller.Subcontrollers with { tutorial = new ZorvikTutorialSceneTransitionController() };
        transitions.SetActive(true);
        new SceneObject("Frame Actions").AddComponent<FrameActionQueue>();
        AddressableController addressables = new SceneObject("Addressables").AddComponent<AddressableController>();
        HoldContentRestarts(addressables);
        new SceneObject("Panel Asset Trackers").AddComponent<PanelAssetTrackerManager>();
        GlobalResourceManager.Create(GlobalMaterialResourceManager.Load);
        var content = new SceneObject("Asset Bundles");
        content.AddComponent<AssetBundleSubManager>();
        content.AddComponent<AssetBundleManager>();
        AssetBundleManager.ConsentPresenter = AssetDownloadConsentPanel.Present;
        RenderingController.Create();
#if DEVTOOLS
        DebugResourceManager.Create();
#endif
        var keySets = new SceneObject("Resource Keys");
        keySets.SetActive(false);
        SpriteDataAssets.AddKeySets(keySets);
        keySets.SetActive(true);
    }

    /// <summary>
    /// A restart that applies a content update waits while a store purchase, a rewarded video or an offer wall runs,
    /// which it would cost the player, and then restarts at normal speed.
    /// </summary>
    internal static void HoldContentRestarts(AddressableController addressables)
    {
        addressables.RestartBlockers.Add(() => PurchasingManager.Instance.IsPurchaseInProgress);
        addressables.RestartBlockers.Add(() => AdManager.Instance.IsShowingRewardedVideo);
        addressables.RestartBlockers.Add(() => AdManager.Instance.IsShowingOfferWall);
        addressables.Restart = CommonEngineUtils.RestartGameAtNormalSpeed;
    }

    private static void BuildLoadingScreen()
    {
        (LoadingScene loadingScene, RectTransform content) = CanvasSceneBuilder.Create<LoadingScene>("Loading Canvas", LoadingCanvasOrder);

        // The chain starts one dispatch after the scene starts, so the loading screen listens before its first state.
        loadingScene.delayLoading = true;
        SceneCanvas.Panel("Background", content, Palette.Night).RectTransform.Stretch();
        SceneCanvas.Panel("Horizon", content, Palette.Deep).RectTransform.Place(Vector2.Zero, new Vector2(1f, 0.42f), Vector2.Zero, Vector2.Zero);
        SceneCanvas.Text("Title", content, "ZORVIKAR", 140, TextAnchor.MiddleCenter, Palette.Accent).RectTransform
            .Centre(new Vector2(0.5f, 0.62f), new Vector2(1400, 200));

        RectTransform screenRect = UiObjects.Create("Loading Screen", content).Stretch();
        LoadingUI screen = screenRect.SceneObject.AddComponent<LoadingUI>();
        screen.tipText = SceneCanvas.Text("Tip", screenRect, string.Empty, 30, TextAnchor.MiddleCenter, Palette.Muted);
        screen.tipText.RectTransform.Centre(new Vector2(0.5f, 0f), new Vector2(1500, 80), new Vector2(0, 300));
        screen.stateText = SceneCanvas.Text("State", screenRect, string.Empty, 36, TextAnchor.MiddleCenter, Palette.Text);
        screen.stateText.RectTransform.Centre(new Vector2(0.5f, 0f), new Vector2(1400, 60), new Vector2(0, 200));
        RectTransform barHolder = UiObjects.Create("Progress", screenRect).Centre(new Vector2(0.5f, 0f), new Vector2(1000, 28), new Vector2(0, 140));
        screen.progressSlider = ProgressBarBuilder.Build("Progress Bar", barHolder);
        screen.progressText = SceneCanvas.Text("Progress Text", screenRect, string.Empty, 26, TextAnchor.MiddleCenter, Palette.Text);
        screen.progressText.RectTransform.Centre(new Vector2(0.5f, 0f), new Vector2(600, 40), new Vector2(0, 100));
        screen.progressSlider.SceneObject.SetActive(false);
        screen.versionText = SceneCanvas.Text("Version", screenRect, string.Empty, 24, TextAnchor.LowerLeft, Palette.Muted);
        screen.versionText.RectTransform.Place(Vector2.Zero, new Vector2(0.6f, 0f), new Vector2(32, 24), new Vector2(0, 64));
        RectTransform spinner = SceneCanvas.Panel("Spinner", screenRect, Palette.Sea).RectTransform
            .Centre(new Vector2(1f, 0f), new Vector2(56, 56), new Vector2(-80, 80));
        screen.spinner = spinner;
        screen.spinSpeed = 90f;
        CanvasSceneBuilder.Activate(loadingScene);
    }

    private static void BuildSplash()
    {
        RectTransform root = UiObjects.Create("Splash Canvas");
        root.SceneObject.SetActive(false);
        Canvas canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = SplashCanvasOrder;
        CanvasSceneBuilder.AddScaler(root.SceneObject);
        root.SceneObject.AddComponent<GraphicRaycaster>();

        SplashUI splash = root.SceneObject.AddComponent<SplashUI>();
        splash.canvas = canvas;
        splash.background = SceneCanvas.Panel("Background", root, Color.Black);
        splash.background.RectTransform.Stretch();
        splash.background.RaycastTarget = true;
        splash.background.SceneObject.SetActive(false);

        (splash.splashA, splash.splashACanvasGroup) = Logo(root, "Developer Logos", "ZS", "Zorvikar Studios", Palette.Accent);
        (splash.splashB, splash.splashBCanvasGroup) = Logo(root, "Licensor Logo", "LC", "Licensor", Palette.Sea);
        root.SceneObject.SetActive(true);
    }

    /// <summary>A placeholder logo: a coloured square with initials and the name under it.</summary>
    private static (SceneObject, CanvasGroup) Logo(RectTransform parent, string name, string initials, string caption, Color color)
    {
        RectTransform logo = UiObjects.Create(name, parent).Stretch();
        CanvasGroup group = logo.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        RectTransform mark = SceneCanvas.Panel("Mark", logo, color).RectTransform.Centre(new Vector2(0.5f, 0.55f), new Vector2(260, 260));
        SceneCanvas.Text("Initials", mark, initials, 120, TextAnchor.MiddleCenter, Palette.Night).RectTransform.Stretch();
        SceneCanvas.Text("Caption", logo, caption, 56, TextAnchor.MiddleCenter, Palette.Text).RectTransform
            .Centre(new Vector2(0.5f, 0.3f), new Vector2(1200, 90));
        logo.SceneObject.SetActive(false);
        return (logo.SceneObject, group);
    }
}
