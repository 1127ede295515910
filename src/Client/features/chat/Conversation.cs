/*
 * Copies a conversation's fields out of its mold once, at construction. The properties are plain
 * storage after that, so setting one changes this object and leaves the mold's field as it was.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Chats;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The runtime form of a "conversation" document.</summary>
public class Conversation : GameData
{
    public Conversation(ConversationMold mold)
        : base(mold)
    {
        Limit = mold.limit;
        Target = mold.target;
        CreatedTs = mold.created_ts;
        RequiresTranslate = mold.requires_translate;
        TargetName = mold._target_name;
        TargetIcon = mold._target_icon;
        TargetVipLevel = mold._target_vip_level;
        TargetAdmin = mold._target_admin;
    }

    public int Limit { get; set; }

    public long Target { get; set; }

    public long CreatedTs { get; set; }

    public bool RequiresTranslate { get; set; }

    public string? TargetName { get; set; }

    public int TargetIcon { get; set; }

    public int TargetVipLevel { get; set; }

    public bool TargetAdmin { get; set; }

    /// <summary>
    /// A null mold casts to null, while the constructor needs a real one because it reads the
    /// fields straight away; cast when the document may be absent.
    /// </summary>
    public static explicit operator Conversation?(ConversationMold? mold) => mold == null ? null : new Conversation(mold);
}
