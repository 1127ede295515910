namespace Zorvikar.Client.Core.Translation;

/// <summary>A translate marker with a description for the translators.</summary>
public class TranslateDescriptionAttribute : TranslateAttribute
{
    public TranslateDescriptionAttribute(string defaultValue, string description, bool init, bool sync)
        : base(defaultValue, init, sync)
    {
        this.description = description;
    }

    public string description { get; }
}
