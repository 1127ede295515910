/*
 * Drives a test engine with mouse presses and releases queued between two frames, then checks what
 * polled input, a button widget, a ray cast into the scene and journals of pointer events make of
 * them. The mouse is placed first, then the presses and releases are made, and only the frames
 * stepped afterwards bring them out, one change a frame. One click therefore needs two frames, and
 * a third shows that nothing is left over or repeated. TapCaster reads the touch in its update, as
 * a component in a scene would.
 */
using System.Numerics;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Fixtures;
using Zorvikar.Engine.Tests.Ui.Events;
using Zorvikar.Engine.Tests.Ui.Widgets;
using Zorvikar.Engine.Ui.Widgets;
using static Zorvikar.Engine.Tests.Rendering.SceneFixture;

namespace Zorvikar.Engine.Tests;

/// <summary>
/// Presses and releases that the backend hears between the same two frames, as a touchpad's tap-to-click or a quick
/// click gives them: each shows in a frame of its own, in the order it came.
/// </summary>
public sealed class QuickClickTests
{
    [Fact]
    public void APressAndItsReleaseBetweenTwoFramesShowInTheNextTwoFrames()
    {
        using var engine = TestEngine.Start();
        var input = engine.Engine.Input;
        engine.MoveMouse(10, 20);

        engine.PressMouse();
        engine.ReleaseMouse();
        engine.Step();
        Assert.Equal((true, true, false), (input.GetMouseButton(MouseButton.Left), input.GetMouseButtonDown(MouseButton.Left), input.GetMouseButtonUp(MouseButton.Left)));
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);

        // No input came since the last step: the release was held back, so that the press had a
        // frame with the button down to itself.
        engine.Step();
        Assert.Equal((false, false, true), (input.GetMouseButton(MouseButton.Left), input.GetMouseButtonDown(MouseButton.Left), input.GetMouseButtonUp(MouseButton.Left)));
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);

        engine.Step();
        Assert.False(input.GetMouseButtonUp(MouseButton.Left));
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void AQuickClickPressesAButtonOnce()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var button = StockWidgets.Button(canvas.Transform, "OK").At(300, 300);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        engine.Step();

        engine.MoveMouse(300, 300);
        engine.PressMouse();
        engine.ReleaseMouse();
        // Down in the first frame, up in the second; the third would raise the count to 2 if the
        // click were given twice.
        engine.StepFrames(3);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AQuickTapHitsTheStructureUnderThePointerOnce()
    {
        using var engine = TestEngine.Start();
        var camera = AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero);
        var structure = new SceneObject("Structure").AddComponent<BoxCollider>();
        var taps = camera.SceneObject.AddComponent<TapCaster>();
        engine.Step();

        // The camera looks from z = -10 at the origin, where the collider stands, so the centre of
        // the screen is over it.
        engine.MoveMouse(engine.Backend.ScreenWidth / 2f, engine.Backend.ScreenHeight / 2f);
        engine.PressMouse();
        engine.ReleaseMouse();
        engine.StepFrames(3);

        Assert.Equal([structure], taps.Hits);
    }

    [Fact]
    public void TwoQuickClicksBetweenTwoFramesAreADoubleClick()
    {
        using var engine = TestEngine.Start();
        var canvas = EventFixture.Start(engine);
        EventFixture.Box("Button", canvas.Transform, 200, 200).SceneObject.AddComponent<Probe>();
        engine.Step();
        engine.MoveMouse(200, 200);
        engine.Step();
        var journal = Journal.Begin();

        engine.PressMouse();
        engine.ReleaseMouse();
        engine.PressMouse();
        engine.ReleaseMouse();
        // Four changes take four frames: the third step is the second press, which is why touch 0
        // is again at Began, now with a tap count of 2. The two steps after it bring the last
        // release and an idle frame.
        engine.StepFrames(3);
        Assert.Equal((TouchPhase.Began, 2), (engine.Engine.Input.GetTouch(0).Phase, engine.Engine.Input.GetTouch(0).TapCount));
        engine.StepFrames(2);

        Assert.Equal(["Button.Down(Left)", "Button.Up", "Button.Click(1)", "Button.Down(Left)", "Button.Up", "Button.Click(2)"], journal.Entries.Where(e => !e.Contains("Drag")));
    }

    [Fact]
    public void AQuickClickCountsWhereItHappenedThoughThePointerMovedOnBeforeTheFrame()
    {
        using var engine = TestEngine.Start();
        var canvas = EventFixture.Start(engine);
        EventFixture.Box("Button", canvas.Transform, 200, 200).SceneObject.AddComponent<ClickProbe>();
        engine.Step();
        var journal = Journal.Begin();

        engine.MoveMouse(200, 200);
        engine.PressMouse();
        engine.ReleaseMouse();
        // The press and release must keep the place they were made at: tested at the latest
        // position, (700, 700), they would miss the button at (200, 200).
        engine.MoveMouse(700, 700);
        engine.StepFrames(3);

        Assert.Equal(["Button.Down", "Button.Up", "Button.Click"], journal.Take());
        Assert.Equal(new Vector2(700, 700), engine.Engine.Input.MousePosition);
    }

    /// <summary>Casts the ray through touch 0 when it ends, as a tap on the world is read, and keeps what it hit.</summary>
    private sealed class TapCaster : Component
    {
        public List<Collider> Hits { get; } = [];

        protected override void Update()
        {
            // Touch 0 is at Ended for one frame a tap, so a tap casts one ray. The count is
            // checked first, since between taps there is no touch 0 to read.
            if (Input.TouchCount == 0 || Input.GetTouch(0).Phase != TouchPhase.Ended)
            {
                return;
            }

            // The pointer counts from the window's top, the camera's pixels from its bottom.
            var position = Input.GetTouch(0).Position;
            // In a window 720 high, a touch 100 below the top becomes y = 620, while at the centre
            // 360 stays 360.
            var ray = SceneObject.GetComponent<Camera>()!.ScreenPointToRay(new Vector2(position.X, Screen.Height - position.Y));
            if (Zorvikar.Engine.Physics.Physics.Raycast(ray, out var hit))
            {
                Hits.Add(hit.Collider);
            }
        }
    }
}
