/*
 * Shows one sprite in the picker's grid and reports a click on it. Init stores the sprite, and a
 * button click reaches the parameterless OnClicked, which finds the chat manager and calls the
 * virtual overload.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Emoji;

/// <summary>One emoji of the picker's grid; a click picks it through the session's emoji manager.</summary>
public partial class PCEmojiElement : Component
{
    public Button? button;
    public Image? icon;

    public EmojiSpriteInfo spriteInfo { get; private set; }

    public void Init(EmojiSpriteInfo info)
    {
        spriteInfo = info;
        if (icon != null)
        {
            icon.Sprite = info.glyph;
        }
    }

    /// <summary>
    /// Subclasses override this to change what a pick does; the listener wiring stays here.
    /// </summary>
    public virtual void OnClicked(EmojiManager emojiManager)
    {
        ArgumentNullException.ThrowIfNull(emojiManager);
        emojiManager.HandleEmojiSelected(spriteInfo);
    }

    protected override void Awake() => button?.OnClick.AddListener(OnClicked);

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClicked);

    /// <summary>
    /// Without a chat manager the click does nothing.
    /// </summary>
    private void OnClicked()
    {
        if (ChatManager.Get() is { } chat)
        {
            OnClicked(chat.EmojiManager);
        }
    }
}
