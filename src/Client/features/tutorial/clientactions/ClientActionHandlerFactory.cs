using System.Runtime.CompilerServices;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

/// <summary>
/// Binds client action documents, by their exact class, to the handlers that perform them: the game's three at the
/// first player attach, others as registered. Registrations only grow and the first one for a class stays.
/// </summary>
public static class ClientActionHandlerFactory
{
    private static readonly ContextLocal<Dictionary<Type, Func<ClientActionClient, ClientActionHandler>>> handlers = new(static () => []);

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

        AddHandlerConstructor(typeof(ShowWaveToastClientAction), WaveToast);
        AddHandlerConstructor(typeof(DisplayDialogueClientAction), Dialogue);
        AddHandlerConstructor(typeof(PlayAnimationClientAction), Animation);
    }

    public static void AddHandlerConstructor(Type type, Func<ClientActionClient, ClientActionHandler> constructor)
    {
        var table = handlers.Value;
        lock (table)
        {
            table.TryAdd(type, constructor);
        }
    }

    /// <summary>The handler registered for exactly the action's class (a derived class has none of its own), built for the action.</summary>
    public static ClientActionHandler? Create(ClientActionClient action)
    {
        var table = handlers.Value;
        Func<ClientActionClient, ClientActionHandler>? constructor;
        lock (table)
        {
            if (!table.TryGetValue(action.GetType(), out constructor))
            {
                return null;
            }
        }

        return constructor(action);
    }
}
