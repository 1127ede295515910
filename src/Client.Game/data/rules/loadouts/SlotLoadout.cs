/*
 * Shares the reading and writing of slot loadouts among subclasses, which differ in entry type and
 * in the key their list is stored under. ParseKey builds the entries from JSON, while
 * WriteLoadoutObject opens and closes each entry's object and lets the subclass fill it through
 * WriteEntry.
 */
using System.Text.Json;
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Loadouts;

/// <summary>A loadout kept in a numbered slot: one list of entries under its key, the name and the slot.</summary>
public abstract class SlotLoadout<TEntry> : Loadout
    where TEntry : class, IJsonDataParser, new()
{
    /// <summary>
    /// Set once by the subclass and used for both reading and writing, so the two cannot drift
    /// apart.
    /// </summary>
    private readonly string entriesKey;

    protected SlotLoadout(string entriesKey) => this.entriesKey = entriesKey;

    protected SlotLoadout(string entriesKey, string? name, TEntry[] entries, int index)
        : base(name)
    {
        this.entriesKey = entriesKey;
        Entries = entries;
        Index = index;
    }

    /// <summary>The slot; -1 for none.</summary>
    public int Index { get; set; } = -1;

    protected TEntry[] Entries { get; set; } = [];

    public override void ParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // Compared with if because the key is a field, and case labels need constants.
        if (key == entriesKey)
        {
            Entries = LoadoutJson.Objects<TEntry>(moldManager, value);
        }
        else if (key == IndexKey)
        {
            Index = LoadoutJson.Int(value);
        }
        else
        {
            base.ParseKey(moldManager, key, value);
        }
    }

    public override void WriteLoadoutObject(Utf8JsonWriter writer)
    {
        writer.WriteStartArray(entriesKey);
        foreach (var entry in Entries)
        {
            writer.WriteStartObject();
            // WriteEntry must write only properties and close whatever it opens, since the object
            // around them is handled here.
            WriteEntry(writer, entry);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        WriteName(writer);
        writer.WriteNumber(IndexKey, Index);
    }

    /// <summary>Writes one entry's members inside its object.</summary>
    protected abstract void WriteEntry(Utf8JsonWriter writer, TEntry entry);
}
