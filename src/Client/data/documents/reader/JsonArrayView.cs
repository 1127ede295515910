/*
 * Lets nested readers walk a JSON array the same way whether a node or a parsed element backs it.
 * TryCreate picks the backing once, and Count and the enumerator then branch on whether node is
 * null.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>One JSON array as the nested readers see it: a node, or the parsed form behind a reader's node.</summary>
internal readonly struct JsonArrayView
{
    private readonly JsonArray? node;
    private readonly JsonElement element;
    private readonly MoldReaderJson? reader;

    private JsonArrayView(JsonArray? node, JsonElement element, MoldReaderJson? reader)
    {
        this.node = node;
        this.element = element;
        this.reader = reader;
    }

    public static bool TryCreate(JsonNode? value, MoldManager moldManager, out JsonArrayView view)
    {
        if (value is not JsonArray array)
        {
            view = default;
            return false;
        }

        // The reader remembers only the last nodes it made, so an array that has left its ring is
        // walked as a node.
        view = moldManager.GetFillingReader() is MoldReaderJson reader && reader.TryGetElement(array, out var element)
            ? new JsonArrayView(null, element, reader)
            : new JsonArrayView(array, default, null);
        return true;
    }

    /// <summary>
    /// Needs a view from a successful TryCreate: a default one has neither form behind it, and this
    /// throws.
    /// </summary>
    public int Count => node?.Count ?? element.GetArrayLength();

    /// <summary>The elements in order, each an object view or none for an element that is not an object.</summary>
    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator
    {
        private readonly JsonArrayView view;
        /// <summary>
        /// Must not be readonly, or MoveNext would advance a copy and the walk would never move on.
        /// </summary>
        private JsonElement.ArrayEnumerator elements;
        private int index;

        public Enumerator(JsonArrayView view)
        {
            this.view = view;
            elements = view.node == null ? view.element.EnumerateArray() : default;
            index = -1;
            Current = null;
        }

        public JsonObjectView? Current { get; private set; }

        public bool MoveNext()
        {
            index++;
            if (view.node != null)
            {
                if (index >= view.node.Count)
                {
                    return false;
                }

                // A non-object still takes a step: [5, {}] gives null, then a view, matching a
                // Count of 2.
                Current = view.node[index] is JsonObject item ? JsonObjectView.Of(item) : null;
                return true;
            }

            if (!elements.MoveNext())
            {
                return false;
            }

            Current = elements.Current.ValueKind == JsonValueKind.Object ? JsonObjectView.Of(elements.Current, view.reader!) : null;
            return true;
        }
    }
}
