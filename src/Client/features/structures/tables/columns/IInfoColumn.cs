namespace Zorvikar.Client.Features.Structures;

/// <summary>A column of a level table: its header.</summary>
public interface IInfoColumn
{
    string? GetHeaderText();
}
