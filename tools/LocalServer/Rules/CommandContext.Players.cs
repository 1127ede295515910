namespace Zorvikar.LocalServer.Rules;

// Rules that rank, list or search the world's players hold every player's lock and read them through here.
public sealed partial class CommandContext
{
    /// <summary>Every player of the world in uid order, the caller's own state among them; the rule's scope must name them all.</summary>
    public IReadOnlyList<World.PlayerState> EveryPlayer() =>
        [.. World.AllPlayerUids().Select(uid => uid == Player.Uid ? Player : OtherPlayer(uid))];
}
