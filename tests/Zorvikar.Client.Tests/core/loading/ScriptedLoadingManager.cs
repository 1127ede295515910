using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;

namespace Zorvikar.Client.Tests.Core.Loading;

/// <summary>The loading manager with scripted processes in place of the real ones, keeping each state's retry budget.</summary>
public sealed class ScriptedLoadingManager(IGameManager gameManager) : LoadingManager(gameManager)
{
    public List<ScriptedProcess> Created { get; } = [];

    public ScriptedProcess Current => (ScriptedProcess)GetCurrentProcess()!;

    public override ILoadingProcess? CreateProcess(LoadingState loadingState)
    {
        ILoadingProcess? real = base.CreateProcess(loadingState);
        if (real == null)
        {
            return null;
        }

        var process = new ScriptedProcess(loadingState, real.GetMaxRetries());
        Created.Add(process);
        return process;
    }
}
