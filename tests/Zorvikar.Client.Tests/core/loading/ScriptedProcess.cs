using Zorvikar.Client.Core.Loading;

namespace Zorvikar.Client.Tests.Core.Loading;

/// <summary>A loading process that does nothing until the test completes or aborts it.</summary>
public sealed class ScriptedProcess(LoadingState state, int maxRetries) : AbstractLoadingProcess
{
    public LoadingStateData? Record { get; private set; }

    public bool WasAborted { get; private set; }

    public override LoadingState GetState() => state;

    public override int GetMaxRetries() => maxRetries;

    public override void Execute(LoadingStateData loadingState) => Record = loadingState;

    public void Finish() => base.Complete(null);

    public void Fail() => base.Abort();

    /// <summary>An abort whose fault the process has found, not the connection's.</summary>
    public void Fail(Zorvikar.Client.Framework.Errors.Error fault)
    {
        SetAbortError(fault);
        base.Abort();
    }

    public override void Cleanup() => WasAborted = true;
}
