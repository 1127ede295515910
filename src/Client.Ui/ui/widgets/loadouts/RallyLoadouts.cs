using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;

namespace Zorvikar.Client.Ui.Widgets.Loadouts;

/// <summary>The player's saved rally carrier set, the saved loadouts loaded first when they are not yet.</summary>
internal static class RallyLoadouts
{
    /// <summary>The set when it exists and can be applied; nothing otherwise.</summary>
    public static RallyLoadout? FindUsable(out RallyLoadout? saved)
    {
        if (!LoadoutManager.Instance.IsLoaded(Player.GetCurrentPlayer(), false))
        {
            LoadoutManager.Instance.LoadLoadouts();
        }

        saved = LoadoutManager.Instance.GetRallyLoadout(Player.GetCurrentPlayer());
        return saved is { } loadout && loadout.IsValid() ? loadout : null;
    }
}
