namespace Zorvikar.Client.Core;

/// <summary>
/// The key of a part of the client that a layer above core makes and the game manager keeps for the process (the
/// document managers, the instance manager, the downloadable content, the bookmarks): declared as a
/// <c>static readonly</c> field by the layer that owns the part's type, and read and written through that layer's
/// accessors on <see cref="IGameManager"/>. Core keeps the part without knowing its type, so that it names nothing
/// above itself.
/// </summary>
public sealed class GameManagerPart<T>
    where T : class
{
}
