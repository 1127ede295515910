using Zorvikar.Client.Features.Chat.Emoji;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Chat;

public partial class ChatManager
{
    private EmojiManager? emojiManager;

    /// <summary>From the session's start text draws the emoji its font lacks, lines that arrive before the picker opens too.</summary>
    private static void InstallEmojiSheets()
    {
        if (EngineLoop.Current is { } engine)
        {
            EmojiSheets.Install(engine);
        }
    }

    /// <summary>The session's emoji, made and mapped on first read from the engine's emoji sheets and the custom emotes.</summary>
    public EmojiManager EmojiManager
    {
        get
        {
            if (emojiManager == null)
            {
                EngineLoop? engine = EngineLoop.Current;
                emojiManager = new EmojiManager(RecentlyUsedLimit, () => EmojiSheets.LoadEmotes(engine), () => engine == null ? null : EmojiSheets.Install(engine));
                emojiManager.Init();
            }

            return emojiManager;
        }
    }
}
