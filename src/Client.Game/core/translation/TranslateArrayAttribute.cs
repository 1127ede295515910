/*
 * Carries a default text and two flags, set in the constructor and only readable afterwards. The
 * shorter constructors pass on to the full one with the text shared from TranslateAttribute and
 * sync off; DefaultValue returns the same value as defaultValue.
 */
namespace Zorvikar.Client.Core.Translation;

/// <summary>Marks an array of text constants for the authors' tools; no behaviour while playing.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public class TranslateArrayAttribute : Attribute
{
    public TranslateArrayAttribute()
        : this(TranslateAttribute.TodoText, false, false)
    {
    }

    public TranslateArrayAttribute(bool init)
        : this(TranslateAttribute.TodoText, init, false)
    {
    }

    public TranslateArrayAttribute(string defaultValue, bool init, bool sync)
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
