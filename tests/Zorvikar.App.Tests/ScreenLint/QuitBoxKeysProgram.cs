namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --quit-box-keys FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server at the window's rate, its city left alone for half a minute of keys sent from outside (Escape for the question
/// of leaving, then the keys of the windows and the arrows), and the screen written to FILE at the end, so that what the
/// keys reach under the question can be looked at.
/// </summary>
public static class QuitBoxKeysProgram
{
    public const string Option = "--quit-box-keys";

    private const float KeysForSeconds = 30f;

    public static int Run(string[] args)
    {
        if (args.Length != 3 || args[0] != Option)
        {
            Console.Error.WriteLine($"usage: {Option} FILE DATA-DIR");
            return 2;
        }

        return EditGridProgram.Run(args[1], args[2], args, EditGridProgram.CityShown, KeysForSeconds, 3000, pacesFrames: true);
    }
}
