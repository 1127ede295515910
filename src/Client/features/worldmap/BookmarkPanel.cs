using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>The bookmarks of a realm, in their popup.</summary>
public class BookmarkPanel : ZorvikContentPanel
{
    /// <summary>The realm the bookmarks were last shown for; null before they were.</summary>
    public long? shownRealm { get; private set; }

    public string? shownRealmSubtype { get; private set; }

    public virtual void Init(long realm, string? realmSubtype)
    {
        shownRealm = realm;
        shownRealmSubtype = realmSubtype;
    }

    public override void SetHeader()
    {
    }
}
