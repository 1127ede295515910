#if DEVTOOLS
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Devtools.Network;

/// <summary>The texts of the packet history: session names, the labels of a frame's row and the saved file.</summary>
public static class NetworkHistoryText
{
    public const string CurrentSession = "Current Session";
    public const string PreviousSession = "Previous Session";
    public const string InvalidJson = "Invalid Json";
    public const string TooLarge = "Message too large to display, save network history to view.";
    public const int MaxRawLength = 1024;

    public static string SessionLabel(NetworkSessionRecorder? recorder, NetworkSession? session)
    {
        if (session is null)
        {
            return string.Empty;
        }

        if (recorder?.GetCurrentSessionHistory() == session)
        {
            return CurrentSession;
        }

        IReadOnlyList<NetworkSession> sessions = recorder?.GetNetworkSessions() ?? [];
        int index = IndexOf(sessions, session);
        return index < 0 ? PreviousSession : PreviousSession + ": " + (sessions.Count - 1 - index);
    }

    public static int IndexOf(IReadOnlyList<NetworkSession> sessions, NetworkSession? session)
    {
        for (int i = 0; i < sessions.Count; i++)
        {
            if (sessions[i] == session)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Command lines and JSON objects get a packet row; "pong" and the disconnect marker a plain one.</summary>
    public static bool IsPacket(string packet) => packet.StartsWith('{') || packet.StartsWith("call", StringComparison.Ordinal);

    public static string? GetTitleCase(string? text) =>
        string.IsNullOrEmpty(text) ? text : char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>The labels of a packet row, title-cased, from the time of day it is built at.</summary>
    public static List<string> PacketLabels(string message, bool sent, DateTime now)
    {
        var labels = new List<string>
        {
            now.ToString("h:mm:ss", CultureInfo.InvariantCulture),
            sent ? "SERVER" : "CLIENT",
            sent ? ">>" : "<<",
        };
        if (message.StartsWith("call", StringComparison.Ordinal))
        {
            foreach (string piece in message.Split(' '))
            {
                if (piece == "call")
                {
                    continue;
                }

                int query = piece.IndexOf('?');
                labels.Add(query > 0 ? piece[..query] : piece);
            }
        }
        else
        {
            AddJsonLabels(message, labels);
        }

        return labels.ConvertAll(label => GetTitleCase(label)!);
    }

    public static string RawBoxText(string raw) => raw.Length <= MaxRawLength ? raw : TooLarge;

    /// <summary>The file a save writes on a given day, e.g. "5_3_2024_networkhistory.txt".</summary>
    public static string FileName(DateTime today) =>
        string.Create(CultureInfo.InvariantCulture, $"{today.Day}_{today.Month}_{today.Year}_networkhistory.txt");

    /// <summary>Every session's frames, oldest session first, each in order, one per line and nothing else.</summary>
    public static string FileText(IReadOnlyList<NetworkSession> sessions)
    {
        var text = new StringBuilder();
        bool first = true;
        foreach (NetworkSession session in sessions)
        {
            foreach (NetworkHistoryEntry entry in NetworkHistoryEntry.MergePacketList(session))
            {
                if (!first)
                {
                    text.Append(Environment.NewLine);
                }

                text.Append(entry.entry.Packet);
                first = false;
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Writes the history file into the folder, readable by this user only (its frames are masked, yet they hold
    /// the player's whole traffic), and asks the opener to show it; a failed write is not reported.
    /// </summary>
    public static string Save(IReadOnlyList<NetworkSession> sessions, string folder, DateTime today, Action<string> openFile)
    {
        string path = Path.Combine(folder, FileName(today));
        FileUtils.SaveTextFile(FileText(sessions), path, true);
        openFile(path);
        return path;
    }

    private static void AddJsonLabels(string message, List<string> labels)
    {
        JsonNode? json;
        try
        {
            json = JsonNode.Parse(message);
        }
        catch (JsonException)
        {
            json = null;
        }

        if (json is not JsonObject root)
        {
            labels.Add(InvalidJson);
            return;
        }

        if (root["version"] is JsonValue version && version.TryGetValue(out string? versionText))
        {
            labels.Add("Version: " + versionText);
            return;
        }

        JsonNode? data = root["data"];
        long requestId = data is JsonObject && data["request_id"] is JsonValue id && id.TryGetValue(out long value) ? value : -1;
        if (requestId > 0)
        {
            labels.Add(requestId.ToString(CultureInfo.InvariantCulture));
        }

        string? typeText = root["type"] is JsonValue type && type.TryGetValue(out string? read) ? read : null;
        if (typeText is not null)
        {
            labels.Add(GetTitleCase(typeText)!);
        }

        // As the reply envelope reads it: a success has no error, else the code names it. The envelope itself
        // is not made, since it logs every code-less failure and rows are built for pushes all the time.
        Error error = typeText == JsonResponse.SuccessResponse || root["error"] is not { } code ? Error.None : ErrorUtils.GetError(code.GetInt());
        if (error != Error.None)
        {
            labels.Add(error.ToString());
            return;
        }

        if (data is JsonObject && data["events"] is JsonArray { Count: > 0 } events)
        {
            labels.Add("Events: " + events.Count.ToString(CultureInfo.InvariantCulture));
        }
        else if (data is JsonObject)
        {
            labels.Add("Has Data");
        }
    }
}
#endif
