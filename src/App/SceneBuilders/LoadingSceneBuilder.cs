using System.Numerics;
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Core.Loader;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Features.Graphics;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;
using Zorvikar.Engine.Ui;

namespace Zorvikar.App.SceneBuilders;

/// <summary>
/// The first scene: the loader with the consent, HTTP and resource components it is given, the objects kept
/// for the whole run (transitions, frame actions), the loading screen and the splash over it.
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

    private static void BuildPersistentControllers()
    {
        var transitions = new SceneObject("Scene Transitions");
        transitions.SetActive(false);
        transitions.AddComponent<SceneTransitionController>().SceneInfo = Scenes.IndexInfo;
        transitions.SetActive(true);
        new SceneObject("Frame Actions").AddComponent<FrameActionQueue>();
        new SceneObject("Addressables").AddComponent<AddressableController>();
        RenderingController.Create();
    }

    private static void BuildLoadingScreen()
    {
        (LoadingScene loadingScene, RectTransform content) = SceneCanvas.Create<LoadingScene>("Loading Canvas", LoadingCanvasOrder);

        // The chain starts one dispatch after the scene starts, so the loading screen listens before its first state.
        loadingScene.delayLoading = true;
        SceneCanvas.Stretch(SceneCanvas.Panel("Background", content, Palette.Night).RectTransform);
        SceneCanvas.Place(SceneCanvas.Panel("Horizon", content, Palette.Deep).RectTransform, Vector2.Zero, new Vector2(1f, 0.42f), Vector2.Zero, Vector2.Zero);
        SceneCanvas.Centre(SceneCanvas.Text("Title", content, "ZORVIKAR", 140, TextAnchor.MiddleCenter, Palette.Accent).RectTransform,
            new Vector2(0.5f, 0.62f), new Vector2(1400, 200));

        RectTransform screenRect = SceneCanvas.Stretch(UiObjects.Create("Loading Screen", content));
        LoadingUI screen = screenRect.SceneObject.AddComponent<LoadingUI>();
        screen.tipText = SceneCanvas.Text("Tip", screenRect, string.Empty, 30, TextAnchor.MiddleCenter, Palette.Muted);
        SceneCanvas.Centre(screen.tipText.RectTransform, new Vector2(0.5f, 0f), new Vector2(1500, 80), new Vector2(0, 300));
        screen.stateText = SceneCanvas.Text("State", screenRect, string.Empty, 36, TextAnchor.MiddleCenter, Palette.Text);
        SceneCanvas.Centre(screen.stateText.RectTransform, new Vector2(0.5f, 0f), new Vector2(1400, 60), new Vector2(0, 200));
        RectTransform barHolder = SceneCanvas.Centre(UiObjects.Create("Progress", screenRect), new Vector2(0.5f, 0f), new Vector2(1000, 28), new Vector2(0, 140));
        screen.progressSlider = ProgressBarBuilder.Build("Progress Bar", barHolder);
        screen.progressText = SceneCanvas.Text("Progress Text", screenRect, string.Empty, 26, TextAnchor.MiddleCenter, Palette.Text);
        SceneCanvas.Centre(screen.progressText.RectTransform, new Vector2(0.5f, 0f), new Vector2(600, 40), new Vector2(0, 100));
        screen.progressSlider.SceneObject.SetActive(false);
        screen.versionText = SceneCanvas.Text("Version", screenRect, string.Empty, 24, TextAnchor.LowerLeft, Palette.Muted);
        SceneCanvas.Place(screen.versionText.RectTransform, Vector2.Zero, new Vector2(0.6f, 0f), new Vector2(32, 24), new Vector2(0, 64));
        RectTransform spinner = SceneCanvas.Centre(SceneCanvas.Panel("Spinner", screenRect, Palette.Sea).RectTransform,
            new Vector2(1f, 0f), new Vector2(56, 56), new Vector2(-80, 80));
        screen.spinner = spinner;
        screen.spinSpeed = 90f;
        SceneCanvas.Activate(loadingScene);
    }

    private static void BuildSplash()
    {
        RectTransform root = UiObjects.Create("Splash Canvas");
        root.SceneObject.SetActive(false);
        Canvas canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = SplashCanvasOrder;
        CanvasScaler scaler = root.SceneObject.AddComponent<CanvasScaler>();
        scaler.ScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = SceneCanvas.ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
        root.SceneObject.AddComponent<GraphicRaycaster>();

        SplashUI splash = root.SceneObject.AddComponent<SplashUI>();
        splash.canvas = canvas;
        splash.background = SceneCanvas.Panel("Background", root, Color.Black);
        SceneCanvas.Stretch(splash.background.RectTransform);
        splash.background.RaycastTarget = true;
        splash.background.SceneObject.SetActive(false);

        (splash.splashA, splash.splashACanvasGroup) = Logo(root, "Developer Logos", "ZS", "Zorvikar Studios", Palette.Accent);
        (splash.splashB, splash.splashBCanvasGroup) = Logo(root, "Licensor Logo", "LC", "Licensor", Palette.Sea);
        root.SceneObject.SetActive(true);
    }

    /// <summary>A placeholder logo: a coloured square with initials and the name under it.</summary>
    private static (SceneObject, CanvasGroup) Logo(RectTransform parent, string name, string initials, string caption, Color color)
    {
        RectTransform logo = SceneCanvas.Stretch(UiObjects.Create(name, parent));
        CanvasGroup group = logo.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        RectTransform mark = SceneCanvas.Centre(SceneCanvas.Panel("Mark", logo, color).RectTransform, new Vector2(0.5f, 0.55f), new Vector2(260, 260));
        SceneCanvas.Stretch(SceneCanvas.Text("Initials", mark, initials, 120, TextAnchor.MiddleCenter, Palette.Night).RectTransform);
        SceneCanvas.Centre(SceneCanvas.Text("Caption", logo, caption, 56, TextAnchor.MiddleCenter, Palette.Text).RectTransform,
            new Vector2(0.5f, 0.3f), new Vector2(1200, 90));
        logo.SceneObject.SetActive(false);
        return (logo.SceneObject, group);
    }
}
