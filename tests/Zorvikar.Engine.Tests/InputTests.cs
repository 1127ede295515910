/*
 * Feeds scripted mouse, finger, key, wheel and text events to a TestEngine and checks what
 * EngineInput reports frame by frame. Events sent between two steps become visible at the next
 * Step, so the tests follow the pattern of sending, stepping and reading. Several changes of one
 * key within a gap are spread over successive frames, one change a frame, so that none is lost.
 * Frames collects these per-frame states as tuples, and Down, Up, Held and Idle name the ones
 * expected. One test writes to the backend's input state directly, to stand for a source that
 * reports presses but not releases.
 */
using System.Numerics;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void LeftMouseButtonActsAsTouchZero()
    {
        using var engine = TestEngine.Start();
        var input = engine.Engine.Input;

        engine.MoveMouse(10, 20);
        engine.PressMouse();
        engine.Step();
        Assert.Equal(1, input.TouchCount);
        // The whole Touch is compared. Its delta is zero although the mouse moved to (10, 20)
        // before the press, since movement counts only once the touch has begun.
        Assert.Equal(new Touch(0, new Vector2(10, 20), Vector2.Zero, (float)TestEngine.DefaultFrameSeconds, 1, TouchPhase.Began), input.GetTouch(0));

        engine.Step();
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).Phase);

        // From x 10 to x 15 gives the delta of (5, 0) checked below.
        engine.MoveMouse(15, 20);
        engine.Step();
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).Phase);
        Assert.Equal(new Vector2(5, 0), input.GetTouch(0).DeltaPosition);

        engine.ReleaseMouse();
        // A released touch stays in the list for one frame as Ended and is gone in the next, after
        // which index 0 is out of range.
        engine.Step();
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);

        engine.Step();
        Assert.Equal(0, input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetTouch(0));
    }

    [Fact]
    public void ScriptedFingersFollowTheMouseTouchThroughTheirPhases()
    {
        using var engine = TestEngine.Start();
        var input = engine.Engine.Input;

        engine.MoveMouse(10, 20);
        engine.PressMouse();
        // The mouse touch has finger id 0, so the scripted fingers use 1 and 2.
        engine.PutFingerDown(1, 100, 200);
        engine.Step();
        Assert.Equal(2, input.TouchCount);
        Assert.Equal(0, input.GetTouch(0).FingerId);
        Assert.Equal(new Touch(1, new Vector2(100, 200), Vector2.Zero, (float)TestEngine.DefaultFrameSeconds, 1, TouchPhase.Began), input.GetTouch(1));

        engine.ReleaseMouse();
        engine.PutFingerDown(2, 300, 300);
        engine.Step();
        // The ended mouse touch still takes the first place in this frame, while finger 2 begins
        // at the end of the list.
        Assert.Equal([(0, TouchPhase.Ended), (1, TouchPhase.Stationary), (2, TouchPhase.Began)], Phases(input));

        engine.MoveFinger(1, 110, 190);
        engine.LiftFinger(2);
        engine.Step();
        Assert.Equal([(1, TouchPhase.Moved), (2, TouchPhase.Ended)], Phases(input));
        // Index 0 is now finger 1, because the mouse touch has dropped out: the index is a place
        // in the list and not a finger id. The delta is 110 - 100 = 10 and 190 - 200 = -10.
        Assert.Equal(new Vector2(10, -10), input.GetTouch(0).DeltaPosition);

        engine.Step();
        Assert.Equal([(1, TouchPhase.Stationary)], Phases(input));
        Assert.Equal(Vector2.Zero, input.GetTouch(0).DeltaPosition);

        engine.LiftFinger(1);
        // Two frames are needed: the first shows the finger as Ended, and only the second has no
        // touch left.
        engine.StepFrames(2);
        Assert.Equal(0, input.TouchCount);
        // A finger that is no longer down cannot be moved; the script call throws instead of
        // starting a new touch.
        Assert.Throws<InvalidOperationException>(() => engine.MoveFinger(1, 0, 0));
    }

    /// <summary>
    /// Reads the touches in list order as pairs of finger id and phase, so one assertion covers the
    /// count, the order and the phases.
    /// </summary>
    private static (int, TouchPhase)[] Phases(EngineInput input) =>
        Enumerable.Range(0, input.TouchCount).Select(i => (input.GetTouch(i).FingerId, input.GetTouch(i).Phase)).ToArray();

    [Fact]
    public void QuickSecondPressCountsAsASecondTap()
    {
        using var engine = TestEngine.Start();
        var input = engine.Engine.Input;

        engine.ClickAt(5, 5);
        // The mouse has not moved since the click and hardly any time has passed, so this press
        // raises the tap count to 2.
        engine.PressMouse();
        engine.Step();

        Assert.Equal(2, input.GetTouch(0).TapCount);
    }

    [Fact]
    public void KeysAndButtonsReportDownAndUpForOneFrame()
    {
        using var engine = TestEngine.Start();
        var input = engine.Engine.Input;

        engine.PressKey(KeyCode.Escape);
        engine.PressMouse(MouseButton.Right);
        engine.Step();
        Assert.True(input.GetKeyDown(KeyCode.Escape) && input.GetKey(KeyCode.Escape) && input.AnyKeyDown);
        Assert.True(input.GetMouseButtonDown(MouseButton.Right));
        // Only the left button stands in for a finger; the right one makes no touch.
        Assert.Equal(0, input.TouchCount);

        engine.Step();
        Assert.False(input.GetKeyDown(KeyCode.Escape));
        Assert.True(input.GetKey(KeyCode.Escape));

        engine.ReleaseKey(KeyCode.Escape);
        engine.Step();
        Assert.True(input.GetKeyUp(KeyCode.Escape));
        Assert.False(input.GetKey(KeyCode.Escape));
    }

    [Fact]
    public void AKeyPressedAndReleasedBetweenTwoFramesShowsDownThenUp()
    {
        using var engine = TestEngine.Start();
        var input = engine.Engine.Input;

        engine.PressKey(KeyCode.Enter);
        engine.ReleaseKey(KeyCode.Enter);
        // Both events arrive before this step, yet the frame shows only the press. The release
        // waits for the next frame, otherwise a quick tap would never be seen as held.
        engine.Step();
        Assert.Equal((true, true, false), (input.GetKey(KeyCode.Enter), input.GetKeyDown(KeyCode.Enter), input.GetKeyUp(KeyCode.Enter)));

        engine.Step();
        Assert.Equal((false, false, true), (input.GetKey(KeyCode.Enter), input.GetKeyDown(KeyCode.Enter), input.GetKeyUp(KeyCode.Enter)));

        engine.Step();
        Assert.False(input.GetKeyUp(KeyCode.Enter));
    }

    // Each frame's (held, went down, went up) of the key, over as many frames as the list has.
    private static List<(bool, bool, bool)> Frames(TestEngine engine, KeyCode key, int count)
    {
        var input = engine.Engine.Input;
        var frames = new List<(bool, bool, bool)>();
        for (var i = 0; i < count; i++)
        {
            // The step comes before the read, so the first entry is the frame that takes in the
            // events sent before the call.
            engine.Step();
            frames.Add((input.GetKey(key), input.GetKeyDown(key), input.GetKeyUp(key)));
        }

        return frames;
    }

    /// <summary>
    /// The three flags are held, went down and went up. In the frame of a release the key already
    /// counts as not held, which is why Up starts with false.
    /// </summary>
    private static readonly (bool, bool, bool) Down = (true, true, false);
    private static readonly (bool, bool, bool) Up = (false, false, true);
    private static readonly (bool, bool, bool) Held = (true, false, false);
    private static readonly (bool, bool, bool) Idle = (false, false, false);

    [Fact]
    public void AHeldKeyReleasedAndPressedAgainBetweenTwoFramesShowsUpThenDown()
    {
        using var engine = TestEngine.Start();
        engine.PressKey(KeyCode.Backspace);
        engine.Step();

        engine.ReleaseKey(KeyCode.Backspace);
        engine.PressKey(KeyCode.Backspace);

        // The release takes the first frame and the new press the second; the key was not let go
        // again, so the third shows it held.
        Assert.Equal([Up, Down, Held], Frames(engine, KeyCode.Backspace, 3));
    }

    [Fact]
    public void TwoTapsOfAKeyBetweenTwoFramesAreTwoPresses()
    {
        using var engine = TestEngine.Start();

        engine.PressKey(KeyCode.Enter);
        engine.ReleaseKey(KeyCode.Enter);
        engine.PressKey(KeyCode.Enter);
        engine.ReleaseKey(KeyCode.Enter);

        // Four changes of one key take four frames, and the fifth shows that nothing is left over.
        Assert.Equal([Down, Up, Down, Up, Idle], Frames(engine, KeyCode.Enter, 5));
    }

    [Fact]
    public void AKeyPressedAndReleasedWithAModifierInOneFrameIsSeenWithTheModifierHeld()
    {
        using var engine = TestEngine.Start();
        var input = engine.Engine.Input;

        // Changes of different keys can share a frame, but a second change of the same key opens a
        // new one. So the frames are: Ctrl and A down; both up; A down alone; A up. Had all been
        // merged, the second A would look like another Ctrl+A.
        engine.PressKey(KeyCode.LeftControl);
        engine.PressKey(KeyCode.A);
        engine.ReleaseKey(KeyCode.A);
        engine.ReleaseKey(KeyCode.LeftControl);
        engine.PressKey(KeyCode.A);
        engine.ReleaseKey(KeyCode.A);

        engine.Step();
        Assert.True(input.GetKeyDown(KeyCode.A) && input.GetKey(KeyCode.LeftControl));
        engine.Step();
        Assert.True(input.GetKeyUp(KeyCode.A) && input.GetKeyUp(KeyCode.LeftControl));
        engine.Step();
        Assert.True(input.GetKeyDown(KeyCode.A) && !input.GetKey(KeyCode.LeftControl));
        engine.Step();
        Assert.True(input.GetKeyUp(KeyCode.A));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void ABackendThatHearsOnlyPressesStillShowsEachOne(bool heldBefore, bool heldAfter)
    {
        using var engine = TestEngine.Start();
        var reported = engine.Backend.Input;
        // The key state is set directly, without PressKey, so that no release is ever reported and
        // the engine must work it out from the held flag.
        reported.KeysDown[(int)KeyCode.Tab] = heldBefore;
        // Two steps let the Down frame of a key held from the start pass, so that it is plainly
        // held when the new press arrives.
        engine.Step();
        engine.Step();

        reported.KeysPressed.Add(KeyCode.Tab);
        reported.KeysDown[(int)KeyCode.Tab] = heldAfter;

        // A press with the key up afterwards implies a release, shown one frame later. A press of
        // a key already held implies a release before it, so Up comes first. A plain press that
        // stays held is Down and then Held.
        List<(bool, bool, bool)> expected = (heldBefore, heldAfter) switch
        {
            (false, false) => [Down, Up, Idle],
            (true, true) => [Up, Down, Held],
            _ => [Down, Held, Held],
        };
        Assert.Equal(expected, Frames(engine, KeyCode.Tab, 3));
    }

    // Ctrl+A and the digits after it, all heard between two frames: the digits wait until Ctrl shows up again, so a
    // field does not take them for a shortcut.
    [Fact]
    public void TextTypedAfterAShortcutBetweenTwoFramesIsShownOnceTheShortcutsKeysAreUp()
    {
        using var engine = TestEngine.Start();
        var input = engine.Engine.Input;

        engine.PressKey(KeyCode.LeftControl);
        engine.PressKey(KeyCode.A);
        engine.ReleaseKey(KeyCode.A);
        engine.ReleaseKey(KeyCode.LeftControl);
        engine.Type("25");

        engine.Step();
        // The first frame holds the shortcut alone, with no text; the digits come in the second,
        // together with the release of Ctrl, and are not repeated in the third.
        Assert.Equal((true, true, ""), (input.GetKeyDown(KeyCode.A), input.GetKey(KeyCode.LeftControl), input.InputString));
        engine.Step();
        Assert.Equal((false, "25"), (input.GetKey(KeyCode.LeftControl), input.InputString));
        engine.Step();
        Assert.Equal("", input.InputString);
    }

    [Fact]
    public void WheelAndTypedTextLastOneFrame()
    {
        using var engine = TestEngine.Start();
        var input = engine.Engine.Input;

        engine.Scroll(0, 2);
        // The text holds a letter outside ASCII, so it must reach InputString as characters and
        // not through key codes.
        engine.Type("Жy");
        engine.Step();
        Assert.Equal(new Vector2(0, 2), input.MouseScrollDelta);
        Assert.Equal("Жy", input.InputString);

        engine.Step();
        Assert.Equal(Vector2.Zero, input.MouseScrollDelta);
        Assert.Equal("", input.InputString);
    }
}
