using Zorvikar.Client.Features.Tutorial.ClientActions;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>
/// Makes client actions by subtype while a wave is read, and their handlers by action class when a wave
/// starts. Registrations only grow and the first one for a key stays. The client file is read on a worker
/// thread while the game registers handlers on the main thread, so the maps are locked.
/// </summary>
public sealed class ClientActionFactory : IClientMoldFactory
{
    private static readonly ContextLocal<ClientActionFactory> instance = new(() => new ClientActionFactory());

    private readonly Dictionary<string, Func<ClientActionClient>> constructors = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, Func<ClientActionClient, ClientActionHandler>> handlerConstructors = [];

    private ClientActionFactory()
    {
        AddConstructor(ShowWaveToastClientAction.Subtype, static () => new ShowWaveToastClientAction());
        AddConstructor(DisplayDialogueClientAction.Subtype, static () => new DisplayDialogueClientAction());
        AddConstructor(PlayAnimationClientAction.Subtype, static () => new PlayAnimationClientAction());
    }

    public static ClientActionFactory Instance => instance.Value;

    public void AddConstructor(string subtype, Func<ClientActionClient> constructor)
    {
        lock (constructors)
        {
            constructors.TryAdd(subtype, constructor);
        }
    }

    public void AddHandlerConstructor(Type type, Func<ClientActionClient, ClientActionHandler> constructor)
    {
        lock (handlerConstructors)
        {
            handlerConstructors.TryAdd(type, constructor);
        }
    }

    /// <summary>A new, empty action of the subtype's class, whatever the type; none for a subtype without one.</summary>
    public JsonGameMold? CreateClientMold(string? type, string? subtype)
    {
        Func<ClientActionClient>? constructor;
        lock (constructors)
        {
            if (subtype == null || !constructors.TryGetValue(subtype, out constructor))
            {
                return null;
            }
        }

        return constructor();
    }

    /// <summary>The handler registered for exactly this class (a derived class has none of its own), built for the action.</summary>
    public ClientActionHandler? CreateActionHandler(Type type, ClientActionClient action)
    {
        Func<ClientActionClient, ClientActionHandler>? constructor;
        lock (handlerConstructors)
        {
            if (!handlerConstructors.TryGetValue(type, out constructor))
            {
                return null;
            }
        }

        return constructor(action);
    }
}
