namespace Zorvikar.Engine;

public sealed partial class EngineLoop
{
    // Set by a signal handler's thread as well as the main thread's quit.
    private volatile bool quitRequested;

    /// <summary>True once <see cref="Quit"/> was called or the window was closed.</summary>
    public bool IsQuitRequested => quitRequested;

    public bool IsShutDown { get; private set; }

    /// <summary>Whether the application has focus, as last reported.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Whether the application is paused (minimised), as last reported.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Ends the frame loop after the current frame; the one engine call that any thread may make.</summary>
    public void Quit() => quitRequested = true;

    /// <summary>Runs frames until a quit is requested, the window closes, or <paramref name="maxFrames"/> frames ran (0: no limit); then shuts down.</summary>
    public void Run(int maxFrames = 0)
    {
        var frames = 0;
        while (!IsQuitRequested && !Backend.CloseRequested)
        {
            RunFrame();
            frames++;
            if (maxFrames > 0 && frames >= maxFrames)
            {
                break;
            }
        }

        Shutdown();
    }

    /// <summary>Reports a pause (true) or resume (false) to every running component when it changes; preferences are saved on pause.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Broadcast(paused ? ComponentSignal.ApplicationPause : ComponentSignal.ApplicationResume);
        if (paused)
        {
            Preferences.Save();
        }
    }

    /// <summary>Reports a focus change to every running component when it changes.</summary>
    public void SetFocused(bool focused)
    {
        if (IsFocused == focused)
        {
            return;
        }

        IsFocused = focused;
        Broadcast(focused ? ComponentSignal.ApplicationFocus : ComponentSignal.ApplicationBlur);
    }

    /// <summary>
    /// Ends the engine: the quit hook of every running component, then preferences are saved, every scene's objects
    /// (the persistent ones too) are destroyed and the backend closes. Runs once; later calls do nothing.
    /// </summary>
    public void Shutdown()
    {
        if (IsShutDown)
        {
            return;
        }

        quitRequested = true;
        Broadcast(ComponentSignal.ApplicationQuit);
        Preferences.Save();
        IsShutDown = true;
        foreach (var scene in Scenes.LoadedScenes.Append(Scenes.PersistentScene).ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                Lifecycle.DestroyObject(root);
            }
        }

        try
        {
            Backend.Dispose();
        }
        catch (Exception e)
        {
            EngineConsole.LogException(e, "closing the backend");
        }
    }

    private void Broadcast(ComponentSignal signal)
    {
        foreach (var scene in Scenes.LoadedScenes.Append(Scenes.PersistentScene).ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                Lifecycle.Send(root, signal, recursive: true);
            }
        }
    }
}
