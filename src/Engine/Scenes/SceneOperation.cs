using Zorvikar.Engine.Routines;

namespace Zorvikar.Engine.Scenes;

/// <summary>An asynchronous scene load or unload: progress, completion and the scene concerned; a routine can yield it.</summary>
public sealed class SceneOperation : CustomYieldInstruction
{
    private Action<SceneOperation>? completed;

    internal SceneOperation(SceneDefinition? definition, LoadSceneMode mode, bool unload, int readyFrame)
    {
        Definition = definition;
        Mode = mode;
        IsUnload = unload;
        ReadyFrame = readyFrame;
    }

    /// <summary>0 when requested, 0.9 once the scene is built and waits for activation, 1 when done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>False when the operation failed (an unknown scene, a scene that could not be unloaded).</summary>
    public bool Succeeded { get; private set; }

    /// <summary>Why the operation failed, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The scene being loaded or unloaded, once known.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>While false, a load stops at progress 0.9 with its objects built but not running.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public LoadSceneMode Mode { get; }

    public bool IsUnload { get; }

    public override bool KeepWaiting => !IsDone;

    /// <summary>Raised once when the operation ends; a handler added after that runs at once.</summary>
    public event Action<SceneOperation>? Completed
    {
        add
        {
            if (IsDone)
            {
                value?.Invoke(this);
            }
            else
            {
                completed += value;
            }
        }
        remove => completed -= value;
    }

    internal SceneDefinition? Definition { get; }

    internal int ReadyFrame { get; set; }

    internal bool Built { get; set; }

    internal void Complete(string? error)
    {
        if (IsDone)
        {
            return;
        }

        Error = error;
        Succeeded = error is null;
        Progress = 1f;
        IsDone = true;
        var handlers = completed;
        completed = null;
        try
        {
            handlers?.Invoke(this);
        }
        catch (Exception e)
        {
            EngineConsole.LogException(e, "scene operation completion");
        }
    }
}
