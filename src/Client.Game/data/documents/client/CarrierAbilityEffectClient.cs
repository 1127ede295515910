/*
 * Collects the display data of one ability effect as its JSON is read. OnParseKey gets one key at
 * a time and stores the parsed value in the field of the same name, so keys may come in any order
 * and a missing key leaves its field null. Callers reach the name, description and sprite through
 * the three interfaces; the popup text and the ten per-group texts have no accessors and are read
 * from the public fields.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The texts and icon of an ability effect: for the effect and for its status effect, one text per group it reaches (target, self, all allies, ally team, enemy team).</summary>
public class CarrierAbilityEffectClient : ClientGameMold, INameable, IDescription, ISingleSpriteAsset
{
    public TranslateEntryClient? name;

    public TranslateEntryClient? description;

    public TranslateEntryClient? popup_text;

    /// <summary>
    /// First of five entries for the effect itself, one for each group reached. They are
    /// independent: a document may fill some and leave others null, and nothing here puts another
    /// entry in place of a missing one.
    /// </summary>
    public AbilityEffectDescriptionClient? effect_description_target;

    public AbilityEffectDescriptionClient? effect_description_self;

    public AbilityEffectDescriptionClient? effect_description_all_allies;

    public AbilityEffectDescriptionClient? effect_description_ally_team;

    public AbilityEffectDescriptionClient? effect_description_enemy_team;

    /// <summary>
    /// The same five groups again, for the status effect. A null here does not fall back to the
    /// matching effect_description entry, as the two sets are parsed and kept apart.
    /// </summary>
    public AbilityEffectDescriptionClient? status_effect_description_target;

    public AbilityEffectDescriptionClient? status_effect_description_self;

    public AbilityEffectDescriptionClient? status_effect_description_all_allies;

    public AbilityEffectDescriptionClient? status_effect_description_ally_team;

    public AbilityEffectDescriptionClient? status_effect_description_enemy_team;

    public SpriteRefClient? sprite;

    public CarrierAbilityEffectClient()
        : base("carrier_ability_effect")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // Matching is exact and case-sensitive, and there is no default case, so a key not named
        // here is dropped without a log. A new field needs its own case, spelled as in the
        // document.
        switch (key)
        {
            case "name":
                name = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "popup_text":
                popup_text = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "effect_description_target":
                effect_description_target = value.ParseBaseObject<AbilityEffectDescriptionClient>(moldManager, isMold);
                break;
            case "effect_description_self":
                effect_description_self = value.ParseBaseObject<AbilityEffectDescriptionClient>(moldManager, isMold);
                break;
            case "effect_description_all_allies":
                effect_description_all_allies = value.ParseBaseObject<AbilityEffectDescriptionClient>(moldManager, isMold);
                break;
            case "effect_description_ally_team":
                effect_description_ally_team = value.ParseBaseObject<AbilityEffectDescriptionClient>(moldManager, isMold);
                break;
            case "effect_description_enemy_team":
                effect_description_enemy_team = value.ParseBaseObject<AbilityEffectDescriptionClient>(moldManager, isMold);
                break;
            case "status_effect_description_target":
                status_effect_description_target = value.ParseBaseObject<AbilityEffectDescriptionClient>(moldManager, isMold);
                break;
            case "status_effect_description_self":
                status_effect_description_self = value.ParseBaseObject<AbilityEffectDescriptionClient>(moldManager, isMold);
                break;
            case "status_effect_description_all_allies":
                status_effect_description_all_allies = value.ParseBaseObject<AbilityEffectDescriptionClient>(moldManager, isMold);
                break;
            case "status_effect_description_ally_team":
                status_effect_description_ally_team = value.ParseBaseObject<AbilityEffectDescriptionClient>(moldManager, isMold);
                break;
            case "status_effect_description_enemy_team":
                status_effect_description_enemy_team = value.ParseBaseObject<AbilityEffectDescriptionClient>(moldManager, isMold);
                break;
            case "sprite":
                sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
        }
    }

    /// <summary>
    /// Gives an empty object of the same class; none of the values parsed into this one are carried
    /// over here.
    /// </summary>
    public override CarrierAbilityEffectClient CloneNew() => new();

    /// <summary>The tag of the name entry, untranslated: the caller translates it.</summary>
    public string? GetName() => name?.tag;

    /// <summary>
    /// Goes through Describe where GetName returns the bare tag, so a caller must not treat the two
    /// results alike.
    /// </summary>
    public string? GetDescription() => description.Describe();

    public SpriteRefClient? GetSprite() => sprite;
}
