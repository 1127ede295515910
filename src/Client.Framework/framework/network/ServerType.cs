/*
 * Names the server kinds by which ServerEnvironment picks its answers.
 */
namespace Zorvikar.Client.Framework.Network;

public enum ServerType
{
    Dev = 0,
    Staging = 1,
    Live = 2,
    Test = 3,
}
