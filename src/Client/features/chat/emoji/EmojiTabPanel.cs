/*
 * Fills the emoji picker's grid with one cell per sprite of the chosen category. Init stores the
 * category and calls PopulateSprites, which destroys the old cells, asks the session's emoji
 * manager for the sprites and instantiates a cell for each under the grid's transform.
 * GetCorrectBlueprint decides per sprite whether that is an emoji or an emote cell, since the
 * recently used category can mix both.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Chat.Emoji;

/// <summary>The picker's grid: the sprites of the selected category, emotes drawn with the emote cell.</summary>
public partial class EmojiTabPanel : Component
{
    public RectTransform? emojiElementTransform;
    public Blueprint<PCEmojiElement>? emojiElementBlueprint;
    public Blueprint<PCEmoteElement>? emoteElementBlueprint;

    private readonly List<PCEmojiElement> elements = [];

    public EmojiListingCategory category { get; private set; }

    public IReadOnlyList<PCEmojiElement> Elements => elements;

    public void Init(EmojiListingCategory shown)
    {
        category = shown;
        PopulateSprites();
    }

    /// <summary>
    /// Can be called again to refresh the same category, as it starts from an empty grid each time.
    /// With no chat manager or no grid transform, the grid is left empty.
    /// </summary>
    public void PopulateSprites()
    {
        foreach (PCEmojiElement element in elements)
        {
            // A cell may already be destroyed while the list still holds it; such a cell is
            // skipped.
            if (IsAlive(element))
            {
                EngineObject.Destroy(element.SceneObject);
            }
        }

        elements.Clear();
        if (ChatManager.Get() is not { } chat || emojiElementTransform == null)
        {
            return;
        }

        EmojiManager emoji = chat.EmojiManager;
        foreach (EmojiSpriteInfo sprite in emoji.GetCategorySprites(category) ?? [])
        {
            // A sprite whose blueprint isn't set gets no cell, so Elements can be shorter than the
            // category's sprite list.
            if (GetCorrectBlueprint(emoji, sprite) is not { } blueprint)
            {
                continue;
            }

            // Either blueprint is instantiated as the base cell type; an emote cell still handles
            // its click through its own override.
            PCEmojiElement cell = blueprint.Instantiate<PCEmojiElement>(emojiElementTransform.SceneObject);
            cell.Init(sprite);
            cell.SceneObject.SetActive(true);
            elements.Add(cell);
        }
    }

    /// <summary>The emote cell for a custom emote, also one shown among the recently used; the emoji cell otherwise.</summary>
    public Blueprint? GetCorrectBlueprint(EmojiManager emojiManager, EmojiSpriteInfo sprite) =>
        category == EmojiListingCategory.CustomEmotes || (category == EmojiListingCategory.MostRecentlyUsed && sprite.sourceCategory == EmojiListingCategory.CustomEmotes)
            ? emoteElementBlueprint
            : emojiElementBlueprint;

    /// <summary>
    /// Goes by category alone, so recently used yields the emoji cell even for emotes;
    /// GetCorrectBlueprint also looks at the sprite.
    /// </summary>
    public Blueprint? BlueprintByCategory(EmojiListingCategory shown) => shown == EmojiListingCategory.CustomEmotes ? emoteElementBlueprint : emojiElementBlueprint;
}
