/*
 * Builds on the creature combat report and changes only the target's name. It relies on the base
 * constructors, which run first, for locationSubtype.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A rally fought a world-map creature; the target is named after the creature's location.</summary>
public class InteractRallyNPCNotification : InteractAttackNpcMarchNotification
{
    public InteractRallyNPCNotification(Notification notification)
        : base(notification)
    {
        if (MoldManager.Get()?.GetMold<LocationMold>("location", locationSubtype) is { } location)
        {
            targetOwnerName = LanguageContext.GetServerLanguageEntry(location.name);
        }
        else
        {
            // A missing location document does not stop the report: the name becomes empty text
            // and a warning records the subtype.
            LogUtils.LogWarning("LocationMold does not exist [locationSubtype=" + locationSubtype + "]");
            targetOwnerName = string.Empty;
        }
    }
}
