/*
 * Requests the overwrites through the base class and refills the player's list with what came
 * back. A reply without that field leaves the held list as it is.
 */
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Re-reads the player's live-ops overwrites and announces them as reloaded.</summary>
public class PlayerReloadOverwritesTask : PlayerReloadFieldsTask
{
    public PlayerReloadOverwritesTask()
        : base("_overwrites")
    {
    }

    protected override void OnFieldsReceived(PlayerMold? received)
    {
        Player? player = Player.GetCurrentPlayer();
        var overwrites = received?._overwrites;
        if (player == null || overwrites == null)
        {
            return;
        }

        List<Overwrite> list = player.Overwrites ?? [];
        // Cleared before the fill, so overwrites missing from the reply do not linger.
        list.Clear();
        list.AddRange(PlayerFieldsReader.Convert<Overwrite>(overwrites));
        player.SetOverwrites(list);
    }
}
