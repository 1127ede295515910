/*
 * Copies a friend's id and name from a document, the name coming from the underscored field and
 * possibly null; casting a null document gives null, not an exception.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>The runtime form of a "friend" document.</summary>
public class Friend : GameData
{
    public Friend(FriendMold mold)
        : base(mold)
    {
        Target = mold.target;
        TargetName = mold._target_name;
    }

    public long Target { get; set; }

    public string? TargetName { get; set; }

    public static explicit operator Friend?(FriendMold? mold) => mold == null ? null : new Friend(mold);
}
