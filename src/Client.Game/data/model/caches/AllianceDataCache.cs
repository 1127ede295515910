using System.Collections.ObjectModel;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The levels of the alliance gift box, built from the base alliance document and rebuilt on demand after a reload.</summary>
public class AllianceDataCache : DocumentCache
{
    private const string AllianceSubtype = "alliance";

    private volatile IReadOnlyList<AllianceCacheLevel>? allianceCacheLevels;
    private volatile IMoldManager? moldManager;
    private volatile IMoldManager? clientMoldManager;

    public override void Init(IMoldManager? moldManager, IMoldManager? clientMoldManager)
    {
        this.moldManager = moldManager;
        this.clientMoldManager = clientMoldManager;
        var molds = moldManager as MoldManager;
        var type = molds?.GetType(typeof(AllianceMold));
        if (molds != null && molds.HasMold(type, AllianceSubtype) && molds.GetMold<AllianceMold>(type, AllianceSubtype) is { } alliance)
        {
            InitCacheLevels(alliance);
        }

        base.Init(moldManager, clientMoldManager);
    }

    /// <summary>Builds the levels from the given document, unless they are built.</summary>
    public void Init(AllianceMold? allianceMold)
    {
        if (allianceMold != null)
        {
            InitCacheLevels(allianceMold);
        }
    }

    public void InitCacheLevels(AllianceMold allianceMold)
    {
        if (allianceCacheLevels != null)
        {
            return;
        }

        var levels = new List<AllianceCacheLevel>(allianceMold.cache_levels?.Length ?? 0);
        GameData.CopyArrayToList(allianceMold.cache_levels, levels);
        allianceCacheLevels = new ReadOnlyCollection<AllianceCacheLevel>(levels);
    }

    /// <summary>The gift-box levels, rebuilt from the kept documents when a reload dropped them; none without the alliance document.</summary>
    public IReadOnlyList<AllianceCacheLevel>? GetAllianceCacheLevels()
    {
        if (allianceCacheLevels == null)
        {
            Init(moldManager, clientMoldManager);
        }

        return allianceCacheLevels;
    }

    public override void Clear()
    {
        allianceCacheLevels = null;
        base.Clear();
    }
}
