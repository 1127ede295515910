/*
 * Creates blank documents under the "ability_effect_description" name.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "ability_effect_description" client documents, which never become runtime objects.</summary>
public sealed class AbilityEffectDescriptionClientCreator : MoldCreator<AbilityEffectDescriptionClient>
{
    public AbilityEffectDescriptionClientCreator()
        : base("ability_effect_description")
    {
    }

    public override AbilityEffectDescriptionClient Create() => new();

    /// <summary>
    /// Gives null for any input without logging, whereas TileMoldCreator reports such a call as an
    /// error.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => null;
}
