namespace Zorvikar.Client.Features.Alliance.Window.Records;

/// <summary>What a records row shows, so that the page finds the row to change when one figure moves.</summary>
public enum RecordElementType
{
    Members = 0,
    Power = 1,
    Counter = 2,
}
