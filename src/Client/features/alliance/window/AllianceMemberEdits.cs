using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The alliance windows' edits of a member: kicking, promoting, demoting and handing the lead over, once or by several ranks.</summary>
public static class AllianceMemberEdits
{
    /// <summary>Kicks, promotes, demotes or hands the lead to the member; false, with the caller's warning, when the command cannot be sent.</summary>
    public static bool DoEditMemberTask(Player member, AllianceMemberActionType type, string? warningMessage, EventHandler<TaskEventArgs>? onRequestReceive, EventHandler<TaskEventArgs>? onRequestFail)
    {
        ArgumentNullException.ThrowIfNull(member);
        var task = new AllianceEditMemberTask(type, member);
        if (!task.Execute())
        {
            LogUtils.LogWarning(StringUtils.SafeFormat(warningMessage, member.Name));
            return false;
        }

        if (onRequestReceive != null)
        {
            task.RequestReceivedEvent += onRequestReceive;
        }

        if (onRequestFail != null)
        {
            task.RequestFailedEvent += onRequestFail;
        }

        return true;
    }

    /// <summary>
    /// The same edit several times at once (a promotion or demotion by several ranks), sent as one group that allows
    /// failures: received once every member answered, failed instead when the server refused any of them.
    /// </summary>
    public static bool DoMultipleEditMemberTask(int multiples, Player member, AllianceMemberActionType type, string? warningMessage, EventHandler<TaskEventArgs>? onRequestReceive, EventHandler<TaskEventArgs>? onRequestFail)
    {
        ArgumentNullException.ThrowIfNull(member);
        var tasks = new BaseTask[Math.Max(0, multiples)];
        for (int i = 0; i < tasks.Length; i++)
        {
            tasks[i] = new AllianceEditMemberTask(type, member);
        }

        var group = new TaskSync(true, tasks);
        if (!group.Execute())
        {
            LogUtils.LogWarning(StringUtils.SafeFormat(warningMessage, member.Name));
            return false;
        }

        // A group that allows failures completes even when a member was refused, and never raises its own failure:
        // a refusal is heard from the member, once, and the group's completion then is not a success.
        bool refused = false;
        group.TaskRequestFailedEvent += (sender, args) =>
        {
            if (!refused)
            {
                refused = true;
                onRequestFail?.Invoke(sender, args);
            }
        };
        group.CompleteEvent += (sender, args) =>
        {
            if (!refused)
            {
                onRequestReceive?.Invoke(sender, args);
            }
        };
        return true;
    }
}
