namespace Zorvikar.Client.Assets.Loading;

/// <summary>The queue's name for a loading action: its class with the full names of its asset and reference types.</summary>
internal static class AssetActionName
{
    public static string Of(Type actionType)
    {
        var name = actionType.Name;
        var tick = name.IndexOf('`');
        var bare = tick < 0 ? name : name[..tick];
        return $"{bare}<{string.Join(", ", actionType.GetGenericArguments().Select(t => t.FullName))}>";
    }
}
