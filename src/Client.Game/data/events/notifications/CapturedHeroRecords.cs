using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events.Notifications;

// The player's own heroes held by other players, as the misc and social reports settle them: the oldest
// record is the one a report speaks of.
internal static class CapturedHeroRecords
{
    /// <summary>The oldest captive hero, or one made from the report's record when the client holds none.</summary>
    public static Hero? FindOrCreate(Player player, MarchHero? record) => player.GetHeroCapturedByEnemy() ?? record?.CreateHero(true);

    /// <summary>Drops the oldest record; the list goes when it is empty.</summary>
    public static void RemoveFirst(Player player)
    {
        if (player.NetworkCapturedHeroes is not { Count: > 0 } captives)
        {
            return;
        }

        captives.RemoveAt(0);
        if (captives.Count == 0)
        {
            player.SetCapturedHeroes(null);
        }
    }
}
