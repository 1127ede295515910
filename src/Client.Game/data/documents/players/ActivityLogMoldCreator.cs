using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>Makes "activity_log" documents and turns them into <see cref="ActivityLog"/> objects.</summary>
public sealed class ActivityLogMoldCreator : MoldCreator<ActivityLogMold>
{
    public ActivityLogMoldCreator()
        : base("activity_log")
    {
    }

    public override ActivityLogMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ActivityLog?)(ActivityLogMold?)mold;
}
