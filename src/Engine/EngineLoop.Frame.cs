/*
 * Runs a single frame as a fixed sequence of phases, in which hooks of negative order go before a
 * phase's built-in work and the rest after it. Input, fixed steps and rendering have helpers of
 * their own; EventSystem, Tweens and Layout consist of their hooks alone. Exceptions from polling,
 * beginning or presenting the frame are logged and the frame goes on, while one from built-in work
 * such as Lifecycle leaves RunFrame.
 */
using Zorvikar.Engine.Devices;

namespace Zorvikar.Engine;

public sealed partial class EngineLoop
{
    /// <summary>
    /// Reused by every frame; after a failed poll it holds whatever the backend had written until
    /// then.
    /// </summary>
    private readonly InputSnapshot polled = new();
    private bool inFrame;

    /// <summary>True while a frame runs.</summary>
    public bool InFrame => inFrame;

    /// <summary>Number of frames run so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>
    /// Runs one frame: input, fixed steps, event system, start and update, timed calls and routines, tweens, late update,
    /// layout, render, end-of-frame routines and deferred destroys, with the hooks of each phase.
    /// </summary>
    public void RunFrame()
    {
        // A hook or component that calls RunFrame would restart the phases in the middle of one,
        // so nesting is refused.
        if (inFrame)
        {
            throw new InvalidOperationException("RunFrame was called from inside a frame.");
        }

        if (IsShutDown)
        {
            throw new InvalidOperationException("The engine has been shut down.");
        }

        inFrame = true;
        try
        {
            // Must precede the input phase, which passes this frame's times on to Input.
            Time.BeginFrame();
            RunInputPhase();
            RunFixedPhase();
            RunHooks(FramePhase.EventSystem, beforeBuiltIn: true);
            RunHooks(FramePhase.EventSystem, beforeBuiltIn: false);
            RunHooks(FramePhase.Update, beforeBuiltIn: true);
            // Second pass after the one in RunFixedPhase, for components enabled since then, so
            // that they start before their update.
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            RunHooks(FramePhase.Update, beforeBuiltIn: false);
            RunHooks(FramePhase.Routines, beforeBuiltIn: true);
            Scenes.AdvanceOperations();
            TimedCalls.RunDue();
            Routines.ResumeFrameWaits();
            RunHooks(FramePhase.Routines, beforeBuiltIn: false);
            RunHooks(FramePhase.Tweens, beforeBuiltIn: true);
            RunHooks(FramePhase.Tweens, beforeBuiltIn: false);
            RunHooks(FramePhase.LateUpdate, beforeBuiltIn: true);
            Lifecycle.RunLateUpdates();
            RunHooks(FramePhase.LateUpdate, beforeBuiltIn: false);
            RunHooks(FramePhase.Layout, beforeBuiltIn: true);
            RunHooks(FramePhase.Layout, beforeBuiltIn: false);
            RunRenderPhase();
            RunHooks(FramePhase.EndOfFrame, beforeBuiltIn: true);
            Routines.ResumeEndOfFrame();
            RunHooks(FramePhase.EndOfFrame, beforeBuiltIn: false);
            RunHooks(FramePhase.Destroy, beforeBuiltIn: true);
            Lifecycle.RunDeferredDestroys();
            RunHooks(FramePhase.Destroy, beforeBuiltIn: false);
        }
        finally
        {
            // Runs even when a phase throws, so a later RunFrame is not refused and the broken
            // frame still counts.
            inFrame = false;
            FramesRun++;
        }
    }

    private void RunInputPhase()
    {
        RunHooks(FramePhase.Input, beforeBuiltIn: true);
        try
        {
            Backend.PollInput(polled);
        }
        catch (Exception e)
        {
            EngineConsole.LogException(e, "reading input");
        }

        Input.BeginFrame(polled, Time.UnscaledDeltaTime, Time.RealtimeSinceStartup);
        Screen.Update(Backend.ScreenWidth, Backend.ScreenHeight);
        SetFocused(Backend.IsFocused);
        SetPaused(Backend.IsMinimized);
        RunHooks(FramePhase.Input, beforeBuiltIn: false);
    }

    private void RunFixedPhase()
    {
        // Components enabled since the last frame start before their first fixed step.
        Lifecycle.RunStarts();
        // Time decides how many steps are due, so a frame may run none or several.
        while (Time.TryBeginFixedStep())
        {
            RunHooks(FramePhase.FixedUpdate, beforeBuiltIn: true);
            Lifecycle.RunFixedUpdates();
            RunHooks(FramePhase.FixedUpdate, beforeBuiltIn: false);
            Routines.ResumeFixedStep();
        }

        Time.EndFixedSteps();
    }

    private void RunRenderPhase()
    {
        Rendering.IDrawContext context;
        try
        {
            context = Backend.BeginFrame(Settings.ClearColor);
        }
        catch (Exception e)
        {
            EngineConsole.LogException(e, "beginning the frame");
            // Without a context there is nothing to draw into: render hooks and EndFrame are
            // skipped, and RunFrame goes on with the end-of-frame phase.
            return;
        }

        RunRenderHooks(context);
        try
        {
            Backend.EndFrame();
        }
        catch (Exception e)
        {
            EngineConsole.LogException(e, "presenting the frame");
        }
    }
}
