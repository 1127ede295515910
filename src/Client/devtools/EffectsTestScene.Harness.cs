#if DEVTOOLS
using System.Numerics;
using Zorvikar.Client.Devtools.Harness;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Devtools;

public sealed partial class EffectsTestScene
{
    /// <summary>Where the harness's second camera position looks from: high over the scene's right side.</summary>
    public static readonly Vector3 SecondCameraPosition = new(7f, 9f, -6f);

    /// <summary>The render harness's buttons, when the scene carries it.</summary>
    public Profiling? Harness { get; private set; }

    /// <summary>The tester's frame-time overlay on the top right, when the scene carries the harness.</summary>
    public TestUI? Overlay { get; private set; }

    /// <summary>The dissolve test over the two capsules (D fades the friendly one out and back).</summary>
    public MinigameVisualTest? Dissolve { get; private set; }

    public IReadOnlyList<Button> HarnessButtons { get; private set; } = [];

    // The harness switches what this scene has: the camera's place, the shader quality and the shadows; the fake
    // collect keys and the dissolve test sit beside it, and the tester's overlay is the second frame-rate display.
    private void AddHarness()
    {
        var (root, content) = Canvas("Render Harness", 11);
        var profiling = root.AddComponent<Profiling>();
        profiling.fpsDisplay = Fps;
        profiling.cam = Camera;
        profiling.cameraPos1 = Camera.Transform.Position;
        profiling.cameraPos2 = SecondCameraPosition;
        root.AddComponent<ResourceCollectDebug>();
        Dissolve = root.AddComponent<MinigameVisualTest>();
        Dissolve.playerCharacters = [Character(Capsules[0])];
        Dissolve.enemyCharacters = [Character(Capsules[1])];

        var panel = UiObjects.Create<Image>("Harness Buttons", content, image =>
        {
            image.Color = new Color(0f, 0f, 0f, 0.45f);
            image.RectTransform.Place(new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(-276f, 16f), new Vector2(-16f, -350f));
        });
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        column.Padding = new RectOffset(12, 12, 12, 12);
        HarnessButtons = AddButtons(panel.Transform, 72f,
        [
            ("CAMERA", profiling.ToggleCamera),
            ("QUALITY\nHIGH", profiling.ToggleQuality),
            ("SHADOWS\nON", profiling.ToggleShadows),
            ("RELOAD", profiling.Reload),
        ]);
        Overlay = TestUI.Blueprint.Instantiate(content.SceneObject);
        Overlay.SceneObject.SetActive(true);
        root.SetActive(true);
        Harness = profiling;
    }

    private static MinigameVisualTestCharacter Character(SceneObject capsule) => new() { characterRenderer = capsule.GetComponent<MeshRenderer>() };
}
#endif
