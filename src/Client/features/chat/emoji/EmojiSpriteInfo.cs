using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat.Emoji;

/// <summary>One sprite of a sheet: its picture, the character it stands for with its name, and the category it was filed under.</summary>
public readonly record struct EmojiSpriteInfo(Sprite? glyph, TextSpriteCharacter character, EmojiListingCategory sourceCategory);
