/*
 * Holds the leading part of command paths, to which a verb is joined. Each value begins and ends
 * with a slash, so the verb follows with none of its own: City and "build" give "/city/build". As
 * constants they are compiled into their callers, which must be rebuilt after a change.
 */
namespace Zorvikar.Client.Framework.Commands;

/// <summary>The interface prefixes with which every command path and every server endpoint begins.</summary>
public static class CommandInterface
{
    public const string Event = "/event/";
    public const string Auth = "/auth/";
    public const string Carrier = "/carrier/";
    public const string City = "/city/";
    public const string Player = "/player/";
    public const string Structure = "/structure/";
    public const string Research = "/research/";
    public const string Hero = "/hero/";
    public const string Alliance = "/alliance/";
    public const string Cache = "/cache/";
    public const string Mission = "/mission/";
    public const string Objective = "/objective/";
    public const string Preference = "/preference/";
    public const string Realm = "/realm/";
    public const string March = "/march/";
    public const string Challenge = "/challenge/";
    public const string Channel = "/channel/";
    public const string BattlePass = "/battlepass/";
}
