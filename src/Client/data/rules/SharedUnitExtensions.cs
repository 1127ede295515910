using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Lookups of troops by the uid of their owner.</summary>
public static class SharedUnitExtensions
{
    public static T? GetByOwner<T>(this IReadOnlyList<T?>? owned, long ownerUid)
        where T : class, IOwnedUnit
    {
        foreach (var element in owned ?? [])
        {
            if (element != null && element.GetOwnerUid() == ownerUid)
            {
                return element;
            }
        }

        return null;
    }

    public static List<T> GetAllByOwner<T>(this IReadOnlyList<T?>? owned, long ownerUid)
        where T : class, IOwnedUnit
    {
        var found = new List<T>();
        foreach (var element in owned ?? [])
        {
            if (element != null && element.GetOwnerUid() == ownerUid)
            {
                found.Add(element);
            }
        }

        return found;
    }
}
