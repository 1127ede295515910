namespace Zorvikar.Client.Features.Chat.Emoji;

/// <summary>The tabs of the emoji picker: the recently used list, six kinds of emoji and the game's own emotes.</summary>
public enum EmojiListingCategory : byte
{
    None = 0,
    MostRecentlyUsed = 1,
    SmileyFaceAndAnimals = 2,
    People = 3,
    CelebrationsAndObjects = 4,
    FoodAndPlants = 5,
    TransportationAndPlaces = 6,
    Symbols = 7,
    CustomEmotes = 8,
}
