using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>
/// Binds client action documents, by their exact class, to the handlers that perform them, as the feature that
/// performs each registers it (the tutorial binds the game's three at the first player attach). Registrations only
/// grow and the first one for a class stays.
/// </summary>
public static class ClientActionHandlerFactory
{
    private static readonly ContextLocal<Dictionary<Type, Func<ClientActionClient, ClientActionHandler>>> handlers = new(static () => []);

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
