/*
 * Gives a tab its category, title and icon, paints its selection state and passes clicks on to
 * whoever set it up. Init takes the category and a callback, looks up the title key and icon name
 * through Of, and fetches the icon from the session's emoji manager. A click travels from the
 * button through OnClicked to that callback with the tab itself as argument. The tab doesn't
 * select itself: its state changes only through SetTabState.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Emoji;

/// <summary>One category tab of the emoji picker: its category's icon, its title for the pointer, selected or not.</summary>
public partial class EmojiTab : Component
{
    public const string TitleRecentlyUsed = "chat_emoji_tab_title_recently_used";
    public const string TitleSmileyAndAnimals = "chat_emoji_tab_title_smiley_face_and_animals";
    public const string TitlePeople = "chat_emoji_tab_title_people";
    public const string TitleCelebrationsAndObjects = "chat_emoji_tab_title_celebrations_and_objects";
    public const string TitleFoodAndPlants = "chat_emoji_tab_title_food_and_plants";
    public const string TitleTransportationAndPlaces = "chat_emoji_tab_title_transportation_and_places";
    public const string TitleSymbols = "chat_emoji_tab_title_symbols";
    public const string TitleEmotes = "chat_emoji_tab_title_emotes";

    public Button? button;
    public Image? face;
    public Image? icon;

    /// <summary>
    /// Null until Init; a click before that is dropped.
    /// </summary>
    private Action<EmojiTab>? onButtonClicked;

    public EmojiListingCategory Category { get; private set; }

    public TabState State { get; private set; } = TabState.EnabledUnselected;

    /// <summary>The category's title, which the pointer's tooltip would show; the key itself without a language.</summary>
    public string? Title { get; private set; }

    /// <summary>
    /// Pairs a category with its language key and the sprite name of its icon. A value outside the
    /// listed categories gets a null key, which leaves Title untouched in Init, and still gets an
    /// icon name.
    /// </summary>
    public static (string? TitleKey, string IconName) Of(EmojiListingCategory category) => category switch
    {
        EmojiListingCategory.MostRecentlyUsed => (TitleRecentlyUsed, "1F550"),
        EmojiListingCategory.SmileyFaceAndAnimals => (TitleSmileyAndAnimals, "1F60A"),
        EmojiListingCategory.People => (TitlePeople, "1F9D1"),
        EmojiListingCategory.CelebrationsAndObjects => (TitleCelebrationsAndObjects, "1F389"),
        EmojiListingCategory.FoodAndPlants => (TitleFoodAndPlants, "1F96A"),
        EmojiListingCategory.TransportationAndPlaces => (TitleTransportationAndPlaces, "1F697"),
        EmojiListingCategory.Symbols => (TitleSymbols, "2764"),
        EmojiListingCategory.CustomEmotes => (TitleEmotes, "currency1"),
        _ => (null, "1F26D"),
    };

    public void Init(EmojiListingCategory category, Action<EmojiTab> onClicked)
    {
        Category = category;
        onButtonClicked = onClicked;
        (string? key, string iconName) = Of(category);
        if (key != null)
        {
            Title = LanguageContext.GetScriptText(key, key);
        }

        // Without a chat manager, a known sprite name or a glyph, the icon stays as it was, which
        // on a freshly built tab means disabled, so no empty image is drawn.
        if (icon != null && ChatManager.Get()?.EmojiManager.TryGetSpriteInfo(iconName, out EmojiSpriteInfo info) == true && info.glyph != null)
        {
            icon.Sprite = info.glyph;
            icon.Enabled = true;
        }
    }

    public void SetTabState(TabState state)
    {
        State = state;
        if (face != null)
        {
            // Both cases share one colour and differ in alpha alone: 1 for the selected state,
            // 0.25 for every other one.
            face.Color = state == TabState.EnabledSelected ? ColorDefines.InactiveTabColor with { A = 1f } : ColorDefines.InactiveTabColor with { A = 0.25f };
        }
    }

    protected override void Awake() => button?.OnClick.AddListener(OnClicked);

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClicked);

    private void OnClicked() => onButtonClicked?.Invoke(this);
}
