using System.Diagnostics.CodeAnalysis;

namespace Zorvikar.Client.Data.Documents;

public sealed partial class MoldManager
{
    // The type whose documents are being built on worker threads, none of them stored yet. A build in file
    // order would find the type's earlier documents in the store (and count the type among the loaded ones),
    // so any look at that type or at the store's size while it is built apart is noted, and the reader then
    // builds the type again in order.
    private volatile string? apartType;
    private volatile bool apartLooked;

    /// <summary>Starts noting looks at <paramref name="type"/>, which is about to be built apart.</summary>
    internal void BeginApart(string type)
    {
        apartLooked = false;
        apartType = type;
    }

    /// <summary>Stops noting; true when nothing looked at the type (or the store's size) meanwhile.</summary>
    internal bool EndApart()
    {
        apartType = null;
        return !apartLooked;
    }

    private bool TryGetStored(string type, [NotNullWhen(true)] out OrderedDictionary<string, JsonGameMold>? documents)
    {
        if (apartType is { } apart && string.Equals(apart, type, StringComparison.Ordinal))
        {
            apartLooked = true;
        }

        return molds.TryGetValue(type, out documents);
    }

    private void NoteApartLook()
    {
        if (apartType != null)
        {
            apartLooked = true;
        }
    }

    private int StoredTypeCount()
    {
        NoteApartLook();
        return molds.Count;
    }
}
