/*
 * Wraps one translation entry parsed from "description" and turns it into display text on request.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The text shown for an ability effect on one group that it reaches.</summary>
public class AbilityEffectDescriptionClient : ClientGameMold, IDescription
{
    public TranslateEntryClient? description;

    public AbilityEffectDescriptionClient()
        : base("ability_effect_description")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
        }
    }

    public override AbilityEffectDescriptionClient CloneNew() => new();

    /// <summary>
    /// Makes no null check of its own: when the key was absent, Describe is called on null and
    /// decides the result.
    /// </summary>
    public string? GetDescription() => description.Describe();
}
