/*
 * Checks a staged march against the formation loaded into it and shows one shared error box for a
 * missing hero, a missing carrier or both.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Marches;

public static partial class MarchUIUtils
{
    public const string LoadoutErrorTitle = "march_loadout_error_title";
    public const string LoadoutErrorMessage = "march_loadout_carrier_error_title";

    /// <summary>Warns when a loaded formation's hero or one of its carriers did not come onto the march; true when it warned.</summary>
    public static bool DisplayNoHeroOrCarrierWarning(MarchLoadout loadout, StagingMarch stagingMarch)
    {
        // Comparing with true makes a null march count as one without a hero.
        bool heroMissing = loadout.HeroPresent && stagingMarch.GetMarch()?.HasHero() != true;
        // A formation without carriers passes; otherwise each saved carrier is looked up by
        // subtype alone.
        bool carrierMissing = loadout.MarchCarriers.Length > 0
            && (!stagingMarch.HasCarrier() || loadout.MarchCarriers.Any(carrier => !stagingMarch.HasCarrier(carrier.Subtype)));
        if (!heroMissing && !carrierMissing)
        {
            return false;
        }

        NotificationBox.Show(Text(LoadoutErrorTitle), Text(LoadoutErrorMessage), NotificationBoxStyle.Error, NotificationBoxResult.Ok);
        return true;
    }
}
