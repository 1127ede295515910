using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// A move of one tutorial's record, sent as a "/player/" command naming the tutorial: the record is found or
/// added, moved by the subclass and then handed to <see cref="OnExecute(Tutorial)"/>.
/// </summary>
public abstract class TutorialRecordTask : BaseTask
{
    protected readonly string? tutorialSubtype;
    private readonly string command;

    protected TutorialRecordTask(string? tutorialSubtype, string command)
    {
        this.tutorialSubtype = tutorialSubtype;
        this.command = command;
    }

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || TutorialTaskRecords.FindOrAdd(player, tutorialSubtype) is not { } record)
        {
            return false;
        }

        Move(record);
        return OnExecute(record);
    }

    /// <summary>Moves the record on; its steps' rewards are granted as it passes them.</summary>
    protected abstract void Move(Tutorial record);

    /// <summary>Called last with the moved record; a caller's subclass acts on it here.</summary>
    protected virtual bool OnExecute(Tutorial tutorial) => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("tutorial_subtype", tutorialSubtype);
        return new NetCommand(CommandInterface.Player + command, parameters.ToString());
    }
}
