/*
 * Turns a flat run of JSON tokens into nested object caches, one token per call. The stack holds
 * the objects still open, and key and keyValueObject remember where the next value belongs, so
 * tokens must arrive in text order.
 */
using System.Text.Json;

namespace Zorvikar.Client.Data.Documents.Schema;

/// <summary>
/// Builds light object caches from a stream of JSON tokens; the subclass turns the root object into its result
/// when the root closes.
/// </summary>
public abstract class BaseParser
{
    protected readonly Stack<JsonObjectCache> objectStack = new();
    protected JsonKeyValueCache? keyValueObject;
    protected string? key;

    public abstract void Parse(JsonObjectCache rootObject);

    public virtual void Parse(JsonTokenType token, object? value)
    {
        switch (token)
        {
            case JsonTokenType.Comment:
                return;
            case JsonTokenType.EndObject:
                if (objectStack.Count > 0)
                {
                    var closed = objectStack.Pop();
                    if (objectStack.Count == 0)
                    {
                        // Only the root empties the stack, so the subclass gets the whole tree
                        // once.
                        Parse(closed);
                    }
                }

                return;
            case JsonTokenType.StartObject:
                var created = new JsonObjectCache();
                if (objectStack.Count > 0 && key != null)
                {
                    // Attached to the parent before it is filled; the root has no parent and is
                    // only pushed.
                    objectStack.Peek().keyValues.Add(new JsonKeyObjectCache(key, created));
                }

                objectStack.Push(created);
                return;
        }

        if (objectStack.Count == 0)
        {
            return;
        }

        if (token == JsonTokenType.PropertyName)
        {
            key = value as string;
            // Makes the next value start a new entry instead of joining the previous key's tokens.
            keyValueObject = null;
            return;
        }

        if (key == null)
        {
            return;
        }

        if (keyValueObject == null)
        {
            keyValueObject = new JsonKeyValueCache(key);
            objectStack.Peek().keyValues.Add(keyValueObject);
        }

        // An array of plain values shares one entry: [1, 2] adds four tokens, brackets included.
        keyValueObject.value.tokens.Add(new JsonTokenCache(token, value));
    }
}
