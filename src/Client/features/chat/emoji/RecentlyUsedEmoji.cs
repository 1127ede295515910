using System.Text.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Features.Chat.Emoji;

/// <summary>
/// The emoji and emotes the player picked last, most recent first and at most the limit after a pick, kept in the
/// device's stored preferences by name. A first start offers some of each category, stored only once the player picks.
/// </summary>
public sealed class RecentlyUsedEmoji
{
    public const string RecentlyUsedEmojiKey = "Zorvikar.Data.RecentlyUsedEmoji";

    private static readonly EmojiListingCategory[] StartingCategories =
    [
        EmojiListingCategory.SmileyFaceAndAnimals, EmojiListingCategory.People, EmojiListingCategory.CelebrationsAndObjects,
        EmojiListingCategory.FoodAndPlants, EmojiListingCategory.TransportationAndPlaces, EmojiListingCategory.Symbols,
    ];

    private readonly int recentlyUsedLimit;
    private readonly Dictionary<string, EmojiSpriteInfo> allSprites;
    private readonly Dictionary<EmojiListingCategory, List<EmojiSpriteInfo>> mappedSprites;
    private RecentlyUsedEmojiData storageData = new() { emoji = [] };

    public RecentlyUsedEmoji(int recentlyUsedLimit, Dictionary<string, EmojiSpriteInfo> allSprites, Dictionary<EmojiListingCategory, List<EmojiSpriteInfo>> mappedSprites)
    {
        this.recentlyUsedLimit = recentlyUsedLimit;
        this.allSprites = allSprites ?? throw new ArgumentNullException(nameof(allSprites));
        this.mappedSprites = mappedSprites ?? throw new ArgumentNullException(nameof(mappedSprites));
        Sprites = new List<EmojiSpriteInfo>(recentlyUsedLimit);
    }

    /// <summary>The list, most recent first.</summary>
    public List<EmojiSpriteInfo> Sprites { get; }

    /// <summary>The names kept with the list, in its order.</summary>
    public IReadOnlyList<string> Names => storageData.emoji ?? [];

    public void Init()
    {
        Sprites.Clear();
        InitStored(Preferences.GetString(RecentlyUsedEmojiKey, string.Empty));
    }

    public void InitStored(string? stored)
    {
        RecentlyUsedEmojiData? data = null;
        if (!string.IsNullOrEmpty(stored))
        {
            try
            {
                data = JsonSerializer.Deserialize<RecentlyUsedEmojiData>(stored);
            }
            catch (JsonException)
            {
                data = null;
            }
        }

        if (data?.emoji is not { Count: > 0 })
        {
            InitNoExistingList();
            return;
        }

        storageData = data;
        InitExistingList();
    }

    /// <summary>The first limit ÷ 6 of each of the six emoji categories; nothing is stored yet.</summary>
    public void InitNoExistingList()
    {
        storageData = new RecentlyUsedEmojiData { emoji = new List<string>(recentlyUsedLimit) };
        int each = recentlyUsedLimit / StartingCategories.Length;
        foreach (EmojiListingCategory category in StartingCategories)
        {
            if (!mappedSprites.TryGetValue(category, out var sprites))
            {
                continue;
            }

            foreach (EmojiSpriteInfo sprite in sprites.Take(each))
            {
                Sprites.Add(sprite);
                storageData.emoji!.Add(sprite.character.Name);
            }
        }
    }

    /// <summary>The stored names' sprites in stored order; names no sheet has any more are dropped, the first of them logged.</summary>
    public void InitExistingList()
    {
        if (!CanLocateAllSprites())
        {
            string missing = storageData.emoji!.First(name => !allSprites.ContainsKey(name));
            LogUtils.LogError("Failed to find sprite [name=" + missing + "]");
            storageData = new RecentlyUsedEmojiData { emoji = [.. storageData.emoji!.Where(allSprites.ContainsKey)] };
        }

        foreach (string name in storageData.emoji!)
        {
            Sprites.Add(allSprites[name]);
        }
    }

    public bool CanLocateAllSprites() => storageData.emoji?.TrueForAll(allSprites.ContainsKey) ?? false;

    public void RecordRecentlyUsedEmoji(EmojiSpriteInfo info)
    {
        storageData.emoji ??= [];
        if (TryFindExistingIndex(info, out int index))
        {
            Sprites.RemoveAt(index);
            storageData.emoji.RemoveAt(index);
        }

        Sprites.Insert(0, info);
        storageData.emoji.Insert(0, info.character.Name);
        while (Sprites.Count > recentlyUsedLimit)
        {
            Sprites.RemoveAt(Sprites.Count - 1);
            storageData.emoji.RemoveAt(storageData.emoji.Count - 1);
        }

        Preferences.SetString(RecentlyUsedEmojiKey, JsonSerializer.Serialize(storageData));
    }

    public bool TryFindExistingIndex(EmojiSpriteInfo info, out int index)
    {
        index = Sprites.FindIndex(sprite => sprite.character.Unicode == info.character.Unicode
            && string.Equals(sprite.character.Name, info.character.Name, StringComparison.Ordinal));
        return index >= 0;
    }
}
