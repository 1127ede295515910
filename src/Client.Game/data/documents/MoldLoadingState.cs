namespace Zorvikar.Client.Data.Documents;

/// <summary>Where a document manager stands in loading its file.</summary>
public enum MoldLoadingState
{
    Unloaded = 0,
    Parsing = 1,
    Completed = 2,
}
