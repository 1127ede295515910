using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Data.Documents.Reader;

namespace Zorvikar.Client.Data.Documents;

public readonly partial struct JsonData
{
    /// <summary>The number of elements of an array; 0 for any other value.</summary>
    public int GetArrayLength()
    {
        if (node != null)
        {
            return node is JsonArray array ? array.Count : 0;
        }

        return element.ValueKind == JsonValueKind.Array ? element.GetArrayLength() : 0;
    }

    /// <summary>A new array of the elements when every one is an integer; none otherwise.</summary>
    public int[]? GetIntArray(bool warn)
    {
        if (node != null)
        {
            return node.GetIntArray(warn);
        }

        if (!IsArray)
        {
            Warn(warn, "Data is not an array");
            return null;
        }

        var result = new int[element.GetArrayLength()];
        var i = 0;
        foreach (var item in EnumerateArray())
        {
            if (item.Classify(out var whole, out _) != JsonDataKind.Integer)
            {
                Warn(warn, "Data is not an int array");
                return null;
            }

            result[i++] = (int)whole;
        }

        return result;
    }

    /// <summary>The elements of an array in order; nothing for any other value.</summary>
    public ArrayEnumerator EnumerateArray() => new(this);

    /// <summary>The elements of an array, each a view of the same kind as the array's.</summary>
    public struct ArrayEnumerator
    {
        private readonly JsonArray? nodes;
        private readonly MoldReaderJson? reader;
        private JsonElement.ArrayEnumerator elements;
        private readonly bool viewsElements;
        private int index;

        internal ArrayEnumerator(JsonData array)
        {
            nodes = array.node as JsonArray;
            reader = array.reader;
            viewsElements = array.node == null && array.element.ValueKind == JsonValueKind.Array;
            elements = viewsElements ? array.element.EnumerateArray() : default;
            index = -1;
            Current = default;
        }

        public JsonData Current { get; private set; }

        public readonly ArrayEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            if (viewsElements)
            {
                if (!elements.MoveNext())
                {
                    return false;
                }

                Current = new JsonData(elements.Current, reader);
                return true;
            }

            if (nodes == null || ++index >= nodes.Count)
            {
                return false;
            }

            Current = new JsonData(nodes[index]);
            return true;
        }
    }
}
