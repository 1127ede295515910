namespace Zorvikar.Engine.Devices;

public sealed partial class EngineInput
{
    // The presses and releases heard but not shown yet, oldest first, and the state of each button once they are.
    private readonly Queue<ButtonTransition> pendingTransitions = new();
    private readonly bool[] queuedDown = new bool[InputSnapshot.ButtonCount];

    /// <summary>
    /// Queues the presses and releases the backend heard, then shows at most one change of each button this frame,
    /// oldest first, with the pointer where it was at that change. A click whose press and release both came between
    /// two frames (a touchpad's tap, a quick click) is thus a press in the next frame and a release in the one after,
    /// as a button, a tap on the world and a double click each need; held state alone would show neither.
    /// </summary>
    private void TakeButtons(InputSnapshot reported)
    {
        foreach (var transition in reported.ButtonTransitions)
        {
            Queue(transition);
        }

        // A backend that hears no single events reports only what is held; a change of it is one transition. One that
        // hears them ends where they lead, so this adds nothing unless an event was missed.
        for (var button = 0; button < InputSnapshot.ButtonCount; button++)
        {
            Queue(new ButtonTransition((MouseButton)button, reported.ButtonsDown[button], reported.MousePosition));
        }

        Array.Copy(previous.ButtonsDown, current.ButtonsDown, InputSnapshot.ButtonCount);
        Span<bool> changed = stackalloc bool[InputSnapshot.ButtonCount];

        // Order is kept across buttons too: a second change of one button waits, and so does everything after it.
        while (pendingTransitions.TryPeek(out var next) && !changed[(int)next.Button])
        {
            pendingTransitions.Dequeue();
            current.ButtonsDown[(int)next.Button] = next.Pressed;
            current.MousePosition = next.Position;
            changed[(int)next.Button] = true;
        }
    }

    private void Queue(ButtonTransition transition)
    {
        var button = (int)transition.Button;
        if ((uint)button >= InputSnapshot.ButtonCount || queuedDown[button] == transition.Pressed)
        {
            return;
        }

        queuedDown[button] = transition.Pressed;
        pendingTransitions.Enqueue(transition);
    }
}
