using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zorvikar.Engine.Devices;

namespace Zorvikar.Engine.Backends;

/// <summary>
/// Hears each key press and release the window layer takes in, as <see cref="RaylibMouseButtons"/> hears the mouse
/// buttons. The window layer keeps a key's state as its last event left it and queues its presses only, so a key
/// released and pressed again between two frames, or the order of releases, would be lost.
/// </summary>
/// <remarks>
/// GLFW's key callback setter is found as the mouse-button one is; the callback set in its place hands every event on
/// to the window layer's own (which keeps its state, its queue of presses and its exit key), then notes it. Where the
/// function is not found nothing is set, and the queue of presses with the held state stand for the events.
/// </remarks>
internal static unsafe class RaylibKeys
{
    private const string SetCallback = "glfwSetKeyCallback";

    // GLFW calls back on the thread that polls its events, the main thread; one window a process, as for the mouse.
    private static readonly List<KeyTransition> Heard = [];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> windowLayerCallback;

    /// <summary>Sets the callback on the window just opened; false, with nothing set, where the function is not found.</summary>
    public static bool Hook()
    {
        Heard.Clear();
        var window = (nint)Raylib.GetWindowHandle();
        if (!OperatingSystem.IsLinux() || window == 0 || FindSetCallback() is not { } address)
        {
            return false;
        }

        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)address;
        windowLayerCallback = set(window, &OnKey);
        return true;
    }

    /// <summary>Moves the presses and releases heard since the last call into <paramref name="into"/>, oldest first.</summary>
    public static void Drain(List<KeyTransition> into)
    {
        into.AddRange(Heard);
        Heard.Clear();
    }

    /// <summary>The address of GLFW's key callback setter inside the loaded window layer, or null where it cannot be told for sure.</summary>
    internal static nint? FindSetCallback() => RaylibMouseButtons.FindFunction(SetCallback);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (windowLayerCallback != null)
        {
            windowLayerCallback(window, key, scancode, action, mods);
        }

        // GLFW numbers keys as the engine does; a key it does not know is -1. Its press is 1 and release 0 (a repeat,
        // 2, is no change).
        if ((uint)key < InputSnapshot.KeyTableSize && action is 0 or 1)
        {
            Heard.Add(new KeyTransition((KeyCode)key, action == 1));
        }
    }
}
