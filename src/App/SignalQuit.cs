using System.Runtime.InteropServices;
using Zorvikar.Engine;

namespace Zorvikar.App;

/// <summary>Turns a terminate or an interrupt from the system into the engine's quit, also one that came before the engine was made.</summary>
internal sealed class SignalQuit
{
    private readonly Lock sync = new();
    private EngineLoop? engine;
    private bool signalled;

    /// <summary>The engine to end; set once it is made.</summary>
    public EngineLoop? Engine
    {
        set
        {
            lock (sync)
            {
                engine = value;
                if (signalled)
                {
                    engine?.Quit();
                }
            }
        }
    }

    /// <summary>Called on the runtime's signal thread: the default end of the process is cancelled for the engine's own.</summary>
    public void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        lock (sync)
        {
            signalled = true;
            engine?.Quit();
        }
    }
}
