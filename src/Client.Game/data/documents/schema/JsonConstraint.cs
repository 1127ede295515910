using System.Text.Json;

namespace Zorvikar.Client.Data.Documents.Schema;

/// <summary>The constraint of one schema field: its type string, whether it may be null and its data kind.</summary>
public class JsonConstraint
{
    public const string AllowNullString = "ALLOW_NULL";
    public const char DynamicDataCharacter = '+';
    public const char CachedDataCharacter = '#';
    public const char SecretDataCharacter = '?';
    public const string ArrayTypeString = "array";
    public const string DocumentTypeString = "doc";
    public const string StringTypeString = "str";
    public const string CounterTypeString = "counter";

    // The type string exactly as the schema writes it, data-type character included.
    public readonly string type;
    public readonly bool allowNull;
    public readonly JsonConstraintDataType dataType;

    public JsonConstraint(string type, bool allowNull, JsonConstraintDataType dataType)
    {
        this.type = type;
        this.allowNull = allowNull;
        this.dataType = dataType;
    }

    public override string ToString() =>
        dataType == JsonConstraintDataType.Default || type.Length == 0 ? type : type[1..];

    /// <summary>Adds the document types this field refers to; a plain field refers to none.</summary>
    public virtual void GetDependencies(List<string> dependencies)
    {
    }

    /// <summary>
    /// Builds a constraint from the tokens of a field's value (a bracketed array: the type string, then its
    /// arguments, with "ALLOW_NULL" anywhere after the type string). The tokens are consumed from the front.
    /// Gives none for a value that does not follow that form.
    /// </summary>
    public static JsonConstraint? GetConstraint(List<JsonTokenCache> tokens)
    {
        if (tokens == null || tokens.Count <= 2
            || tokens[0].token != JsonTokenType.StartArray
            || tokens[^1].token != JsonTokenType.EndArray)
        {
            return null;
        }

        tokens.RemoveAt(tokens.Count - 1);
        tokens.RemoveAt(0);

        if (tokens[0].token != JsonTokenType.String || tokens[0].value is not string typeString)
        {
            return null;
        }

        tokens.RemoveAt(0);

        var allowNull = false;
        for (var i = 0; i < tokens.Count; i++)
        {
            if (tokens[i].token == JsonTokenType.String
                && string.Equals(tokens[i].value as string, AllowNullString, StringComparison.OrdinalIgnoreCase))
            {
                tokens.RemoveAt(i);
                allowNull = true;
                break;
            }
        }

        var dataType = typeString.Length == 0
            ? JsonConstraintDataType.Default
            : typeString[0] switch
            {
                DynamicDataCharacter => JsonConstraintDataType.Dynamic,
                CachedDataCharacter => JsonConstraintDataType.Cached,
                SecretDataCharacter => JsonConstraintDataType.Secret,
                _ => JsonConstraintDataType.Default,
            };
        var typeName = dataType == JsonConstraintDataType.Default ? typeString : typeString[1..];

        if (tokens.Count > 0)
        {
            if (typeName.Equals(ArrayTypeString, StringComparison.OrdinalIgnoreCase))
            {
                var element = GetConstraint(tokens);
                return element == null ? null : new ArrayConstraint(typeString, allowNull, dataType, element);
            }

            if (typeName.Equals(DocumentTypeString, StringComparison.OrdinalIgnoreCase))
            {
                var documentType = TakeString(tokens);
                return documentType == null
                    ? null
                    : new DocumentConstraint(typeString, allowNull, dataType, documentType);
            }

            if (typeName.Equals(StringTypeString, StringComparison.OrdinalIgnoreCase))
            {
                var minLength = TakeInt(tokens);
                var maxLength = TakeInt(tokens);
                return minLength < 0 || maxLength < 0
                    ? null
                    : new StringConstraint(typeString, allowNull, dataType, minLength, maxLength);
            }

            if (typeName.Equals(CounterTypeString, StringComparison.OrdinalIgnoreCase))
            {
                var uniqueName = TakeString(tokens);
                return uniqueName == null
                    ? null
                    : new UidConstraints(typeString, allowNull, dataType, uniqueName);
            }
        }

        return new JsonConstraint(typeString, allowNull, dataType);
    }

    private static string? TakeString(List<JsonTokenCache> tokens)
    {
        if (tokens.Count == 0 || tokens[0].token != JsonTokenType.String)
        {
            return null;
        }

        var text = tokens[0].value as string;
        tokens.RemoveAt(0);
        return text;
    }

    // A missing or non-integer argument counts as -1, which the caller refuses.
    private static int TakeInt(List<JsonTokenCache> tokens)
    {
        if (tokens.Count == 0)
        {
            return -1;
        }

        var value = tokens[0].value;
        tokens.RemoveAt(0);
        return value is int number ? number : -1;
    }
}
