using System.Runtime.CompilerServices;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

/// <summary>Binds the game's three client action documents to the handlers that perform them.</summary>
public static class ClientActionHandlerFactory
{
    private static readonly Func<ClientActionClient, ClientActionHandler> WaveToast =
        static action => new ShowWaveToastClientActionHandler(action as ShowWaveToastClientAction);

    private static readonly Func<ClientActionClient, ClientActionHandler> Dialogue =
        static action => new DisplayDialogueClientActionHandler(action as DisplayDialogueClientAction);

    private static readonly Func<ClientActionClient, ClientActionHandler> Animation =
        static action => new PlayAnimationClientActionHandler(action as PlayAnimationClientAction);

    private static readonly ContextLocal<StrongBox<int>> registered = new(static () => new StrongBox<int>());

    /// <summary>Whether the bindings have been made in this client.</summary>
    public static bool IsInitialised => Volatile.Read(ref registered.Value.Value) == 1;

    /// <summary>
    /// Registers the three handlers with the client action factory. Every player attach calls it, a reload
    /// included; only the first call in the client registers anything.
    /// </summary>
    public static void Init()
    {
        if (Interlocked.Exchange(ref registered.Value.Value, 1) == 1)
        {
            return;
        }

        var factory = ClientActionFactory.Instance;
        factory.AddHandlerConstructor(typeof(ShowWaveToastClientAction), WaveToast);
        factory.AddHandlerConstructor(typeof(DisplayDialogueClientAction), Dialogue);
        factory.AddHandlerConstructor(typeof(PlayAnimationClientAction), Animation);
    }
}
