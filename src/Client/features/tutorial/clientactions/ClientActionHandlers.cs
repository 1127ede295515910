using System.Runtime.CompilerServices;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

/// <summary>The game's three client action handlers, which the tutorial binds in the client action handler factory at the first player attach.</summary>
public static class ClientActionHandlers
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
    /// Registers the three handlers with the client action handler factory. Every player attach calls it, a reload
    /// included; only the first call in the client registers anything.
    /// </summary>
    public static void Init()
    {
        if (Interlocked.Exchange(ref registered.Value.Value, 1) == 1)
        {
            return;
        }

        ClientActionHandlerFactory.AddHandlerConstructor(typeof(ShowWaveToastClientAction), WaveToast);
        ClientActionHandlerFactory.AddHandlerConstructor(typeof(DisplayDialogueClientAction), Dialogue);
        ClientActionHandlerFactory.AddHandlerConstructor(typeof(PlayAnimationClientAction), Animation);
    }
}
