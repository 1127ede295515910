/*
 * Builds the surroundings that window tests share: an engine, a game manager, a canvas scene, a
 * HUD with blur and background layers, and a window factory. The constructor sets them up in
 * order, since the scene needs the manager and the layers need the scene's canvas. It then
 * configures the ActivityManager that tests use to show windows. Tests call Window to make a
 * window around a NotePanel and show it themselves. Disposing the rig ends the engine, and the
 * manager too if the rig made it.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Framework.Windows;

/// <summary>
/// A game scene at 1280x720 with its heads-up display (blur and background layers), its window factory and the game's
/// presenters installed, as start-up leaves them.
/// </summary>
internal sealed class GameWindowRig : IDisposable
{
    public static readonly Blueprint NoteBlueprint = Blueprint.Create("Note Panel", root =>
    {
        root.EnsureRectTransform().Stretch();
        NotePanel panel = root.AddComponent<NotePanel>();
        panel.Label = UiObjects.Create<Label>("Note", root.Transform, label => label.RectTransform.Stretch());
        panel.Label.Text = "Note";
    });

    /// <summary>
    /// Gives a window content from a second blueprint. It has no label, so NotePanel.Label stays
    /// null here.
    /// </summary>
    public static readonly Blueprint OtherNoteBlueprint = Blueprint.Create("Other Note Panel", root =>
    {
        root.EnsureRectTransform().Stretch();
        root.AddComponent<NotePanel>();
    });

    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager;
    private readonly bool ownsManager;

    /// <param name="manager">
    /// The game manager the scene is shown for, with the session a test's world started on it; the rig makes one of its
    /// own, and ends it, when none is given.
    /// </param>
    public GameWindowRig(int width = 1280, int height = 720, GameManager? manager = null)
    {
        // Noted before the default is filled in, because afterwards a given manager could not be
        // told from one made here.
        ownsManager = manager is null;
        this.manager = manager ?? new GameManager();
        GameClient.SetManager(this.manager);
        // Also replaces the provider of a manager passed in, so a test that needs its own must set
        // it after making the rig.
        this.manager.SetGameInformationProvider(new GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0"))
        {
            MemoryAvailability = MemoryAvailability.Low,
        });
        Scene = TestCanvasScene.Show(process.Engine, this.manager, width, height);
        var hudNode = new SceneObject("Hud");
        Hud = hudNode.AddComponent<BaseHud>();
        var blurNode = UiObjects.Create("Blur", Scene.GetCanvas()!.Transform, rect => rect.Stretch()).SceneObject;
        Hud.panelBackgroundBlur = blurNode.AddComponent<PanelBackgroundBlur>();
        Hud.panelBackgroundBlur.Image = blurNode.AddComponent<RawImage>();
        // Both layers start switched off, so neither covers the scene until something turns it on.
        blurNode.SetActive(false);
        // Placed first among the canvas's children, so it is drawn behind its siblings.
        blurNode.Transform.SetAsFirstSibling();
        var backgroundNode = UiObjects.Create("Background", Scene.GetCanvas()!.Transform, rect => rect.Stretch()).SceneObject;
        Hud.panelBackground = backgroundNode.AddComponent<PanelBackground>();
        Hud.panelBackground.backgroundImage = backgroundNode.AddComponent<Image>();
        backgroundNode.SetActive(false);
        Factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        ActivityManager activities = ActivityManager.GetActivityManager();
        activities.ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        // All three settings become true. Back therefore restores the earlier window, and tests
        // that stack windows give them different content.
        activities.PreventDuplicateWindows = activities.PreventWindowToWindowAnimation = activities.BackRestoresWindows = true;
        Engine.Step();
    }

    public TestEngine Engine => process.Engine;

    /// <summary>The lines the loggers wrote since the rig started.</summary>
    public Zorvikar.Client.Tests.Framework.LogCapture Log => process.Log;

    public GameScene Scene { get; }

    public BaseHud Hud { get; }

    public WindowFactory Factory { get; }

    /// <summary>
    /// Makes the content panel first and then wraps it in a window of the given template. The
    /// window is not shown; the caller passes it to ActivityManager.Show. Without a content
    /// blueprint it holds the labelled note.
    /// </summary>
    public T Window<T>(Blueprint template, Blueprint? content = null)
        where T : ZorvikWindow
    {
        NotePanel panel = Factory.GetObject<NotePanel>(content ?? NoteBlueprint, true);
        return Factory.CreateZorvikWindow<NotePanel, T>(panel, template);
    }

    public void Dispose()
    {
        // A manager passed in belongs to the caller and is left running; one made here ends before
        // the engine does.
        if (ownsManager)
        {
            manager.Dispose();
        }

        process.Dispose();
    }

    public sealed class NotePanel : ContentPanel
    {
        public Label? Label { get; set; }
    }
}
