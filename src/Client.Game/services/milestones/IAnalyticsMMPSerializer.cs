using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvikar.Client.Services.Milestones;

/// <summary>A part of the milestones' state that reads itself from the file's tree and writes itself back.</summary>
public interface IAnalyticsMMPSerializer
{
    void Read(JsonNode? tree);

    void Write(Utf8JsonWriter writer);
}
