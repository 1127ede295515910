/*
 * Holds the one text the client adds to a hero skill, filled by OnParseKey and read by
 * HeroSkillClientExtensions.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The description of a hero skill.</summary>
public class HeroSkillClient : ClientGameMold, IDescription
{
    public TranslateEntryClient? description;

    public HeroSkillClient()
        : base("hero_skill")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // Only "description" is taken here; without that key the field stays null.
        switch (key)
        {
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
        }
    }

    public override HeroSkillClient CloneNew() => new();

    public string? GetDescription() => description.Describe();
}
