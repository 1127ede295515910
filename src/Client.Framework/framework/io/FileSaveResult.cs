/*
 * Reports how a FileUtils save ended, with exceptions mapped to causes.
 */
namespace Zorvikar.Client.Framework.IO;

public enum FileSaveResult
{
    Success = 0,
    Failed = 1,
    MissingPermission = 2,
    NoDiskSpace = 3,
}
