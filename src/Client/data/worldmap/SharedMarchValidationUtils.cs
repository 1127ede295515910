using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// Whether a staged march may be sent. The checks here are the ones the client can make from its own copy:
/// a march with a city to leave from, sending something, whose units the city holds; the server makes the rest.
/// </summary>
public static class SharedMarchValidationUtils
{
    public const int Success = 0;
    public const int NoMarch = 1;
    public const int NoOrigin = 2;
    public const int NothingSent = 3;
    public const int UnitsNotHeld = 4;

    public static int ValidateStagingMarch(StagingMarch? stagingMarch)
    {
        var march = stagingMarch?.march;
        if (march == null)
        {
            return NoMarch;
        }

        City? origin = stagingMarch!.GetOrigin();
        if (origin == null)
        {
            return NoOrigin;
        }

        if (!march.HasUnits() && !march.HasCarrier() && march.Hero == null)
        {
            return NothingSent;
        }

        foreach (var unit in march.GetUnits())
        {
            if (unit.Quantity <= 0 || (origin.GetUnit(unit.Subtype)?.Quantity ?? 0) < unit.Quantity)
            {
                return UnitsNotHeld;
            }
        }

        return Success;
    }
}
