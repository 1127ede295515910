namespace Zorvikar.Engine.Devices;

public sealed partial class EngineInput
{
    // The key presses and releases and the text heard but not shown yet, oldest first, and the state of each key once
    // they are.
    private readonly Queue<PendingInput> pendingKeys = new();
    private readonly System.Text.StringBuilder shownText = new();
    private readonly bool[] queuedKeyDown = new bool[InputSnapshot.KeyTableSize];
    private readonly bool[] keyChanged = new bool[InputSnapshot.KeyTableSize];

    /// <summary>
    /// Queues the key presses and releases the backend heard, then shows at most one change of each key this frame,
    /// oldest first, as the mouse buttons are shown. A key pressed and released between two frames (a quick tap, a key
    /// sent by another program), or released and pressed again, is thus a press in one frame and a release in another,
    /// as a key held for a frame would be; held state alone would show neither, and two taps of a key are two. The text
    /// typed waits behind the keys heard with it: a digit typed just after Ctrl+A is not seen while Ctrl still shows
    /// down, where it would read as a shortcut and be lost.
    /// </summary>
    private void TakeKeys(InputSnapshot reported)
    {
        foreach (var transition in reported.KeyTransitions)
        {
            QueueKey(transition.Key, transition.Pressed);
        }

        // A backend that hears presses only: a press of a key that is down came after its release.
        foreach (var key in reported.KeysPressed)
        {
            if ((uint)key < InputSnapshot.KeyTableSize && queuedKeyDown[(int)key])
            {
                QueueKey(key, false);
            }

            QueueKey(key, true);
        }

        // The held state is where the events lead: this adds nothing unless an event was missed, or the backend
        // hears none.
        for (var key = 0; key < InputSnapshot.KeyTableSize; key++)
        {
            if (reported.KeysDown[key] != queuedKeyDown[key])
            {
                QueueKey((KeyCode)key, reported.KeysDown[key]);
            }
        }

        // The backend tells no order between keys and text, only that the text came since the last frame: it is put
        // after the keys of that frame, as its own keys went down before it.
        if (reported.Typed.Length > 0)
        {
            pendingKeys.Enqueue(new PendingInput(default, reported.Typed.ToString()));
        }

        Array.Copy(previous.KeysDown, current.KeysDown, InputSnapshot.KeyTableSize);
        shownText.Clear();

        // Order is kept across keys too: a second change of one key waits, and so does everything after it, so a key
        // pressed with a modifier is not seen without it.
        var shown = 0;
        while (pendingKeys.TryPeek(out var next) && (next.Text != null || !keyChanged[(int)next.Key.Key]))
        {
            pendingKeys.Dequeue();
            if (next.Text != null)
            {
                shownText.Append(next.Text);
                continue;
            }

            current.KeysDown[(int)next.Key.Key] = next.Key.Pressed;
            keyChanged[(int)next.Key.Key] = true;
            shown++;
        }

        if (shown > 0)
        {
            Array.Clear(keyChanged);
        }
    }

    private void QueueKey(KeyCode key, bool pressed)
    {
        if ((uint)key >= InputSnapshot.KeyTableSize || queuedKeyDown[(int)key] == pressed)
        {
            return;
        }

        queuedKeyDown[(int)key] = pressed;
        pendingKeys.Enqueue(new PendingInput(new KeyTransition(key, pressed), null));
    }

    /// <summary>One key change, or (with <see cref="Text"/> set) text typed.</summary>
    private readonly record struct PendingInput(KeyTransition Key, string? Text);
}
