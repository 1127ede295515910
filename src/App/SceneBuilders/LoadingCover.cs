using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.App.SceneBuilders;

/// <summary>
/// The loading cover over the city: the splash and two spinning cogs over the whole screen, above the HUD. It carries no
/// tip: the transition screen before it has shown one.
/// It shows when the game scene starts and hides at the view states' first change, when the city is ready behind it.
/// It stands on the game scene's canvas, under the window layers, so that a window the city's start opens (a
/// refused connection, say) shows over it.
/// </summary>
internal static class LoadingCover
{
    // One per client: a process-wide field kept the last cover, and through it that client's whole scene, engine and
    // session, alive after the program had been disposed.
    private static readonly ContextLocal<LoadingScreen?> shown = new();

    /// <summary>Whether the calling client's cover is still over the screen.</summary>
    public static bool IsCovering => EngineObject.IsAlive(shown.Value);

    public static LoadingScreen Build(RectTransform content)
    {
        RectTransform rect = UiObjects.Create("Loading Screen", content).Stretch();
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        var screen = rect.SceneObject.AddComponent<LoadingScreen>();
        screen.canvasGroup = group;
        SceneCanvas.Panel("Background", rect, Palette.Night).RectTransform.Stretch();
        screen.splashImageWorld = SceneCanvas.Panel("Splash World", rect, Palette.Deep);
        screen.splashImageWorld.RectTransform.Place(Vector2.Zero, new Vector2(1f, 0.42f), Vector2.Zero, Vector2.Zero);
        screen.splashImageMinigame = SceneCanvas.Panel("Splash City", rect, Palette.Sea);
        screen.splashImageMinigame.RectTransform.Place(Vector2.Zero, new Vector2(1f, 0.42f), Vector2.Zero, Vector2.Zero);
        SceneCanvas.Text("Title", rect, "ZORVIKAR", 140, TextAnchor.MiddleCenter, Palette.Accent).RectTransform
            .Centre(new Vector2(0.5f, 0.62f), new Vector2(1400, 200));

        RectTransform cogs = UiObjects.Create("Loading Cogs", rect).Centre(new Vector2(1f, 0f), new Vector2(120, 120), new Vector2(-100, 100));
        Cog(cogs, new Vector2(-22, 14), 56, 120f);
        Cog(cogs, new Vector2(26, -20), 40, -160f);
        screen.loadingCogsParent = cogs.SceneObject;
        screen.SetSplashType(SplashType.City);
        rect.SceneObject.AddComponent<Binding>().screen = screen;
        shown.Value = screen;
        return screen;
    }

    private static void Cog(RectTransform parent, Vector2 offset, float size, float speed)
    {
        RectTransform cog = SceneCanvas.Panel("Cog", parent, Palette.Accent).RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(size, size), offset);
        cog.SceneObject.AddComponent<Spinner>().spinnerRotationSpeed = speed;
    }

    // Shows the cover when the scene starts and hides it at the first view change of the scene's view states, which
    // wake after the canvas.
    private sealed class Binding : Component
    {
        public LoadingScreen? screen;
        private HudStateManager? states;

        protected override void Start()
        {
            screen?.Show();
            Listen();
        }

        // The view states wake with the scene but may start after the cover: the first change comes in their start.
        protected override void Update() => Listen();

        private void Listen()
        {
            if (states is null && HudStateManager.Instance is { } found)
            {
                states = found;
                found.OnStateChanged += OnStateChanged;
            }
        }

        protected override void OnDestroy()
        {
            if (states is not null)
            {
                states.OnStateChanged -= OnStateChanged;
                states = null;
            }
        }

        private void OnStateChanged(HudState state)
        {
            if (states is not null)
            {
                states.OnStateChanged -= OnStateChanged;
            }

            screen?.Hide();
        }
    }
}
