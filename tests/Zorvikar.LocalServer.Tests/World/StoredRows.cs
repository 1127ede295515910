using System.Buffers;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Zorvikar.LocalServer.Tests.World;

/// <summary>A player as the world's file holds it, read with SQLite alone.</summary>
internal static class StoredRows
{
    /// <summary>
    /// The player's rows put together in their order as its JSON's text; fails when a row does not hold text, since a
    /// copy of the file must read as text.
    /// </summary>
    public static string PlayerText(string folder, long uid)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "world.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value, typeof(value) FROM player_parts WHERE uid = $uid ORDER BY position";
        command.Parameters.AddWithValue("$uid", uid);
        using var reader = command.ExecuteReader();
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            while (reader.Read())
            {
                Assert.Equal("text", reader.GetString(2));
                writer.WritePropertyName(reader.GetString(0));
                writer.WriteRawValue(reader.GetString(1));
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
