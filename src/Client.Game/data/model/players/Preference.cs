using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Schema;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>One setting the server stores for the player: a text under a key, the key being the subtype.</summary>
public class Preference : GameData
{
    public const string PreferenceType = "preference";

    /// <summary>The longest value when the schema sets no limit.</summary>
    public const int DefaultMaxValueLength = 2048;

    private const string ValueField = "value";

    public Preference(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Preference(PreferenceMold mold)
        : base(mold)
    {
        Value = mold.value;
    }

    public string? Value { get; set; }

    public static explicit operator Preference?(PreferenceMold? mold) => mold == null ? null : new Preference(mold);

    /// <summary>The text limits of a field of the preference document in the server schema; none without a schema or a text limit.</summary>
    public static StringConstraint? GetConstraint(string name)
    {
        var schema = MoldManager.Get()?.GetSchema();
        if (schema == null)
        {
            return null;
        }

        var document = schema.GetDocument(PreferenceType);
        if (document == null)
        {
            FrameworkLogger.Error("preference JsonDocument in null");
            return null;
        }

        return document.GetConstraintSet(name)?.constraint as StringConstraint;
    }

    /// <summary>The longest value the server stores.</summary>
    public static int GetMaxValue() => GetConstraint(ValueField)?.maxLength ?? DefaultMaxValueLength;
}
