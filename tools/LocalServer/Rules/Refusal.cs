namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// A command the player's state does not allow. It ends the rule before anything is changed and answers
/// with its code: the client-safe code where one fits, else the code that tells the client its copy is out
/// of step with the server's.
/// </summary>
public sealed class Refusal : Exception
{
    public const int Sync = 10051;
    public const int SwearFilterFailure = 10018;

    /// <summary>The caller's rank does not hold what the command needs; the client keeps its session and undoes its change.</summary>
    public const int ControlFailure = 10028;
    public const int LookupNotFound = 10030;

    public Refusal(string message, int code = Sync)
        : base(message)
    {
        Code = code;
    }

    public int Code { get; }

    public ScriptedReply ToReply() => ScriptedReply.Error(Code, Message);

    /// <summary>Runs a rule's answer; a refusal becomes its error reply.</summary>
    public static Func<CommandContext, ScriptedReply> Guard(Func<CommandContext, ScriptedReply> answer) => context =>
    {
        try
        {
            return answer(context);
        }
        catch (Refusal refusal)
        {
            return refusal.ToReply();
        }
    };
}
