using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Stats;

/// <summary>A named value with a modifier; the subtype names the stat.</summary>
public class StatMold : JsonGameMold, INameable, IStat
{
    public string? name;

    public double value;

    public double modifier;

    public bool lock_value;

    public bool combat;

    public StatMold()
        : base("stat")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "value":
                this.value = value.GetDouble();
                break;
            case "modifier":
                modifier = value.GetDouble();
                break;
            case "lock_value":
                lock_value = value.ReadBoolean();
                break;
            case "combat":
                combat = value.GetBoolean(true);
                break;
        }
    }

    public override StatMold CloneNew() => new();

    public string? GetName() => name;

    string IStat.Type => type;

    string IStat.Subtype => subtype;

    public double StatValue
    {
        get => value;
        set => this.value = value;
    }

    public double Modifier
    {
        get => modifier;
        set => modifier = value;
    }

    /// <summary>The value times the modifier, rounded to 5 decimal places with halves away from zero.</summary>
    public double CalculateValue() => Math.Round(value * modifier, 5, MidpointRounding.AwayFromZero);

    /// <summary>A copy of the first stat with the second's value and modifier added; none when the first is none.</summary>
    public static StatMold? operator +(StatMold? left, StatMold? right) => Combine(left, right, 1);

    /// <summary>A copy of the first stat with the second's value and modifier subtracted; none when the first is none.</summary>
    public static StatMold? operator -(StatMold? left, StatMold? right) => Combine(left, right, -1);

    // The result is a plain copy, so its subtype is the type text until the caller sets it.
    private static StatMold? Combine(StatMold? left, StatMold? right, int sign)
    {
        if (left == null)
        {
            return null;
        }

        var result = (StatMold)left.DoClone();
        if (right != null)
        {
            result.value += sign * right.value;
            result.modifier += sign * right.modifier;
        }

        return result;
    }
}
