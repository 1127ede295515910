using System.Collections.Concurrent;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// The runtime object of each subtype of one document kind, converted on its first lookup and kept until the
/// documents are reloaded. Lookups may come from the main thread while the loading worker reloads, so the
/// objects are kept in a concurrent map.
/// </summary>
public class GameInstanceCache<I, M> : DocumentCache, ICacheInstance
    where I : class
    where M : JsonGameMold
{
    private volatile ConcurrentDictionary<string, I?>? instances;
    private volatile MoldManager? moldManager;
    private volatile MoldManager? clientMoldManager;

    protected MoldManager? ServerMolds => moldManager;

    protected MoldManager? ClientMolds => clientMoldManager;

    /// <summary>Keeps both managers; nothing is converted until it is asked for.</summary>
    public override void Init(IMoldManager? moldManager, IMoldManager? clientMoldManager)
    {
        this.moldManager = moldManager as MoldManager;
        this.clientMoldManager = clientMoldManager as MoldManager;
        base.Init(moldManager, clientMoldManager);
    }

    public override void Clear()
    {
        instances?.Clear();
        base.Clear();
    }

    /// <summary>The object of the subtype; none, with an error, when there is no such document or no way to convert it.</summary>
    public I? GetCachedInstance(string? subtype)
    {
        if (subtype == null)
        {
            return null;
        }

        var map = instances ??= new ConcurrentDictionary<string, I?>(StringComparer.Ordinal);
        if (map.TryGetValue(subtype, out var known))
        {
            return known;
        }

        var manager = moldManager ?? MoldManager.Get();
        var document = manager != null && manager.HasMold<M>(subtype) ? manager.GetMold<M>(subtype) : null;
        if (document == null)
        {
            FrameworkLogger.Error("Unable to get instance for subtype: " + subtype);
            return null;
        }

        var type = document.GetDocumentType();
        var creator = StaticMoldManager.Instance.GetMoldCreator(type);
        if (creator == null)
        {
            FrameworkLogger.Error("Unable to get creator for type: " + type);
            return null;
        }

        return map.GetOrAdd(subtype, creator.Convert(document) as I);
    }
}
