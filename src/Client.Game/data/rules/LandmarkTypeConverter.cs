namespace Zorvikar.Client.Data.Rules;

/// <summary>The landmark of a location subtype and back; the subtypes are compared exactly.</summary>
public static class LandmarkTypeConverter
{
    // In the order of the landmark values 0 to 12.
    private static readonly string[] Subtypes =
    [
        "landmark_1", "landmark_2", "landmark_3", "landmark_4", "landmark_5", "landmark_6", "landmark_7",
        "landmark_8", "landmark_9", "landmark_10", "landmark_11", "landmark_12", "landmark_13",
    ];

    /// <summary>The landmark the location subtype stands for; <see cref="LandmarkType.Unknown"/> for any other subtype.</summary>
    public static LandmarkType Get(string? subtype)
    {
        var index = subtype == null ? -1 : Array.IndexOf(Subtypes, subtype);
        return index < 0 ? LandmarkType.Unknown : (LandmarkType)index;
    }

    /// <summary>The location subtype of the landmark; none for <see cref="LandmarkType.Unknown"/> or any other value.</summary>
    public static string? Get(LandmarkType landmark) =>
        landmark >= LandmarkType.Landmark1 && (int)landmark < Subtypes.Length ? Subtypes[(int)landmark] : null;
}
