using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

/// <summary>
/// Takes the world camera to a player's home city: at once when the player's record names it, else once a lookup has
/// brought it for a member of the viewer's alliance.
/// </summary>
public class GoToMenuOption : MenuActionCallback
{
    public const string LookupFailedWarning = "Failed to lookupPlayer";
    public const string NoMemberWarning = "Unable to go to member city";
    public const string NoHomeWarning = "HOME CITY IS NULL!";

    private PlayerEvents? listened;

    public override void Start(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        ActivityManager.Close(false);
        playerUID = player.GetUniqueId();
        if (player.GetHomeCity() != null)
        {
            GoToMemberCity(player);
            return;
        }

        if (!new PlayerLookupTask(playerUID).Execute())
        {
            FrameworkLogger.Warning(LookupFailedWarning);
            return;
        }

        PlayerEvents.HandlePlayerEvents(events =>
        {
            listened = events;
            events.PlayerUpdateEvent += OnPlayerUpdate;
        });
    }

    public override void Stop()
    {
        base.Stop();
        StopListening();
    }

    public override void HandleAllianceMemberUpdate(PlayerUpdateEventArgs args)
    {
        if (args.EventType != PlayerUpdateEventType.AllianceMember || args.Player.GetUniqueId() != playerUID)
        {
            return;
        }

        StopListening();
        GoToMemberCity(args.Player);
    }

    /// <summary>Moves the camera to the city, snapping, without selecting it.</summary>
    public virtual void ZoomToCity(City city, long realmUid)
    {
        WindowFactory.Instance?.GetEntry<IWorldViews>()?.ViewLocation(realmUid, city.X, city.Y, true);
    }

    private void GoToMemberCity(Player? player)
    {
        if (player == null)
        {
            FrameworkLogger.Warning(NoMemberWarning);
            return;
        }

        if (player.GetHomeCity() is not { } home)
        {
            FrameworkLogger.Warning(NoHomeWarning);
            return;
        }

        ZoomToCity(home, player.GetRealmUid());
    }

    private void OnPlayerUpdate(object? sender, PlayerUpdateEventArgs args) => HandleAllianceMemberUpdate(args);

    private void StopListening()
    {
        if (listened != null)
        {
            listened.PlayerUpdateEvent -= OnPlayerUpdate;
            listened = null;
        }
    }
}
