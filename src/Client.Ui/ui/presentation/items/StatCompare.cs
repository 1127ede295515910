using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Ui.Presentation.Items;

/// <summary>One stat of two pieces of gear side by side: a is the worn piece's, b the other's.</summary>
public class StatCompare
{
    public StatCompare(StatCompareType compareType, Stat? a, Stat? b)
    {
        this.compareType = compareType;
        this.a = a;
        this.b = b;
    }

    public StatCompareType compareType;

    public Stat? a;

    public Stat? b;
}
