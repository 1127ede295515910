/*
 * Holds a reward's type, subtype, name, sprite, rarity and quantity in memory and answers the
 * reward interface from them. Both ways of building it end in the same getters, but only the one
 * given keys can look a description up later. After construction only the quantity and the cached
 * description change.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// A reward entry on its own, over plain fields: a copy of another entry, or one made from a document's type
/// and subtype with its name and description keys. The description is looked up once, on first use.
/// </summary>
public class Rewardable : IRewardable
{
    private readonly string? nameTag;
    /// <summary>
    /// Stays null in a copy, which therefore returns the description it took and never does a
    /// lookup itself.
    /// </summary>
    private readonly string? descriptionTag;
    private readonly SpriteRefClient? sprite;
    private readonly string type;
    private readonly string? subtype;
    private readonly int rarity;
    private long quantity;
    private string? description;

    public Rewardable(IRewardable other)
    {
        ArgumentNullException.ThrowIfNull(other);
        type = other.GetDocumentType();
        subtype = other.GetDocumentSubtype();
        nameTag = other.GetName();
        // Asking for the text here makes a source that is itself a Rewardable do its pending
        // lookup now.
        description = other.GetDescription();
        quantity = other.GetQuantity();
        sprite = other.GetSprite();
        rarity = other.GetRarity();
    }

    public Rewardable(string type, string? subtype, string? nameTag, string? descriptionTag, long quantity, SpriteRefClient? sprite, int rarity)
    {
        this.type = type;
        this.subtype = subtype;
        this.nameTag = nameTag;
        this.descriptionTag = descriptionTag;
        this.quantity = quantity;
        this.sprite = sprite;
        this.rarity = rarity;
    }

    /// <summary>
    /// A null entry becomes a null key, so the description stays null. A bare null argument fits
    /// both overloads and needs a cast to compile.
    /// </summary>
    public Rewardable(string type, string? subtype, string? nameTag, TranslateEntryClient? descriptionTag, long quantity, SpriteRefClient? sprite, int rarity)
        : this(type, subtype, nameTag, descriptionTag?.tag, quantity, sprite, rarity)
    {
    }

    public string? GetDescription()
    {
        // Text once found is kept, even if the language changes later; a null result is not
        // remembered, so the next call looks again.
        if (description == null && descriptionTag != null)
        {
            description = LanguageContext.GetScriptLanguageEntry(descriptionTag, null);
        }

        return description;
    }

    public string? GetName() => nameTag;

    public long GetQuantity() => quantity;

    /// <summary>
    /// Takes zero and negative values unchecked, and leaves the entry this one was copied from as
    /// it was.
    /// </summary>
    public void SetQuantity(long newQuantity) => quantity = newQuantity;

    public SpriteRefClient? GetSprite() => sprite;

    public string GetDocumentType() => type;

    public string? GetDocumentSubtype() => subtype;

    public int GetRarity() => rarity;
}
