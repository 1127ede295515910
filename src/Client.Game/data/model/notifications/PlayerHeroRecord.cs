using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Model.Notifications;

// The player's own hero as a report names it: the hero keys, owned by the current player.
internal static class PlayerHeroRecord
{
    public static MarchHero? Read(BaseNotification notification)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return null;
        }

        return new MarchHero(
            notification.ParseLong("hero_uid"),
            notification.ParseString("hero_name"),
            notification.ParseLong("hero_xp"),
            notification.ParseInt("hero_icon"),
            player.GetUniqueId(),
            player.Name);
    }
}
