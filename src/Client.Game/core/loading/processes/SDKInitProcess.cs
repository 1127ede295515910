/*
 * Runs the provider's sign-in steps as a chain driven by events. Execute fetches the list, and
 * RunNext starts its first step, whose completion calls RunNext again until the list is empty and
 * the state completes. A step's abort ends the chain and aborts the state. After Cleanup, RunNext
 * does nothing.
 */
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Core.Loading.Processes;

/// <summary>The <see cref="LoadingState.SDKInit"/> state: starts the outside sign-in services strictly one after the other.</summary>
public class SDKInitProcess : AbstractLoadingProcess
{
    private LoadingStateData? state;
    private List<ISDKInitProcess>? processes;
    private ISDKInitProcess? currentProcess;

    public override LoadingState GetState() => LoadingState.SDKInit;

    public override int GetMaxRetries() => 3;

    public override void Execute(LoadingStateData loadingState)
    {
        state = loadingState;
        processes = (loadingState.GetGameManager().GetGameInformationProvider() as ISDKInitProcessProvider)?.GetSDKInitProcesses();
        if (processes == null)
        {
            FrameworkLogger.Warning("No SDK init processes present, skipping SDK Init");
            Complete();
            return;
        }

        RunNext();
    }

    public override void Cleanup()
    {
        Detach();
        state = null;
    }

    private void RunNext()
    {
        if (state == null)
        {
            return;
        }

        Detach();
        if (processes == null || processes.Count == 0)
        {
            Complete();
            return;
        }

        currentProcess = processes[0];
        // Taken off before it runs: a step that completes inside Execute re-enters RunNext, which
        // must find the next one at index 0.
        processes.RemoveAt(0);
        // Subscribed before Execute, or a completion raised during that call would be missed and
        // the chain would stall.
        currentProcess.LoadingComplete += OnStepComplete;
        currentProcess.LoadingAborted += OnStepAborted;
        currentProcess.Execute(state);
    }

    private void OnStepComplete(object? result) => RunNext();

    private void OnStepAborted(bool critical)
    {
        // Kept before Detach clears the field, so the log can name the step.
        ISDKInitProcess? step = currentProcess;
        Detach();
        FrameworkLogger.Error(step != null ? "SDK process failed: " + step.GetType().Name : "SDK process failed");
        Abort();
    }

    private void Detach()
    {
        if (currentProcess != null)
        {
            currentProcess.LoadingComplete -= OnStepComplete;
            currentProcess.LoadingAborted -= OnStepAborted;
            currentProcess = null;
        }
    }
}
