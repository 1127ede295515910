/*
 * Opened by the loadout strip through Init, the form turns the typed name and the staging march's
 * assigned carriers into a RallyLoadout, hands it to LoadoutManager, then tells its listeners and
 * steps back.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Loadouts;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Rallies.Start;

/// <summary>Names the rally's carriers and keeps them as the one rally loadout; a saved one is replaced, and says so.</summary>
public sealed class RallyLoadoutSaveNamePopUpPanel : LoadoutNamePopUpPanel
{
    public const string ContentKey = "RallyLoadoutSaveNamePopUpPanel";
    public const string DefaultName = "Rally Loadout";
    public const string OverwriteText = "rally_loadout_overwrite_text";

    public static readonly Blueprint<RallyLoadoutSaveNamePopUpPanel> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root => BuildForm<RallyLoadoutSaveNamePopUpPanel>(root, OverwriteText));

    public event Action? LoadoutSaved;

    /// <summary>
    /// The strip passes the slot's IsLoadoutInUse as inUse, so it is true when a rally loadout
    /// already exists.
    /// </summary>
    public void Init(StagingMarch? march, bool inUse) => Open(march, inUse);

    public override void SaveLoadout()
    {
        Player? player = Player.GetCurrentPlayer();
        LoadoutManager manager = LoadoutManager.Instance;
        if (!manager.IsLoaded(player, false))
        {
            manager.LoadLoadouts();
        }

        string? typed = nameInput?.Text;
        // Only a null or empty name becomes "Rally Loadout"; a name of spaces is kept as typed.
        manager.AddLoadout(player, new RallyLoadout(string.IsNullOrEmpty(typed) ? DefaultName : typed, stagingMarch?.GetAssignedCarriers()));
        // Raised after the add, because the strip's handler redraws its slot from the manager's
        // saved loadout.
        LoadoutSaved?.Invoke();
        ActivityManager.Back(true);
    }
}
