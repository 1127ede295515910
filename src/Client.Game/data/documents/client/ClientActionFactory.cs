using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>
/// Makes client actions by subtype while a wave is read (the tutorial binds each action class to the handler that
/// performs it). Registrations only grow and the first one for a subtype stays. The client file is read on a
/// worker thread while the game may register on the main thread, so the map is locked.
/// </summary>
public sealed class ClientActionFactory : IClientMoldFactory
{
    private static readonly ContextLocal<ClientActionFactory> instance = new(() => new ClientActionFactory());

    private readonly Dictionary<string, Func<ClientActionClient>> constructors = new(StringComparer.Ordinal);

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
}
