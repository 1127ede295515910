namespace Zorvikar.Client.Core.Translation;

/// <summary>Marks a text constant for the authors' tools; no behaviour while playing.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public class TranslateAttribute : Attribute
{
    /// <summary>
    /// TranslateArrayAttribute takes its default from here too, so a change alters both markers.
    /// </summary>
    public const string TodoText = "todo";

    public TranslateAttribute()
        : this(TodoText, false, false)
    {
    }

    public TranslateAttribute(string defaultValue, bool init, bool sync)
    {
        this.defaultValue = defaultValue;
        this.init = init;
        this.sync = sync;
    }

    public string defaultValue { get; }

    public bool init { get; }

    public bool sync { get; }

    public string DefaultValue => defaultValue;
}
