/*
 * Creates blank tile documents, while Convert ignores its argument and reports the call as an
 * error.
 */
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>Makes "tile" documents; tiles never become runtime objects.</summary>
public class TileMoldCreator : MoldCreator<TileMold>
{
    public TileMoldCreator()
        : base("tile")
    {
    }

    public override TileMold Create() => new();

    public override object? Convert(JsonGameMold? mold)
    {
        // Logs and goes on without throwing, so a caller must cope with null.
        LogUtils.LogError("Unable to convert tile, should not be used.");
        return null;
    }
}
