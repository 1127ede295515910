using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Model.Marches;

/// <summary>The runtime form of a "march" document.</summary>
public class March : GameData
{
    public March(MarchMold mold)
        : base(mold)
    {
        Id = mold.id;
        Intent = mold.intent;
        Stage = mold.stage;
    }

    public long Id { get; set; }

    public int Intent { get; set; }

    public int Stage { get; set; }

    public static explicit operator March?(MarchMold? mold) => mold == null ? null : new March(mold);
}
