namespace Zorvikar.Client.Data.Model.Chats;

/// <summary>The kinds of tags a chat text was found to hold; both may be set.</summary>
[Flags]
public enum ParseTagResult
{
    None = 0,
    Emote = 1,
    Location = 2,
}
