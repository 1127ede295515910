namespace Zorvikar.LocalServer.Rules;

/// <summary>A parameter a rule needs is missing or malformed; the call is answered as an invalid request.</summary>
internal sealed class CommandParameterException(string parameter, string reason) : Exception($"\"{parameter}\" {reason}")
{
    public string Parameter { get; } = parameter;
}
