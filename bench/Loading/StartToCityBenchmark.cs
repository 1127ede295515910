using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Zorvikar.Bench.Loading;

/// <summary>
/// The program's start to the interactive city, headless, as a process: <c>--headless --until-loaded</c> on a warm
/// data folder (the data files and the content held from a first start), from the process's launch until it exits
/// at the game scene, with the local server started inside it. The floor is the same program launched to print its
/// help and exit: the process and the runtime's own start, which every start pays before its first frame. The
/// program is the one built beside the benchmarks (their project references it, so a Release run of the benchmarks
/// starts the Release program); where none stands beside them, it is built in Release from this worktree first.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, warmupCount: 2, iterationCount: 10, invocationCount: 1)]
[MedianColumn]
public class StartToCityBenchmark
{
    // Frames are not paced in a headless run: a budget that only a start that never ends runs out of.
    private const string FrameBudget = "10000000";

    private string program = "";
    private string dataFolder = "";

    [GlobalSetup]
    public void Setup()
    {
        program = BuiltProgram();
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-start-").FullName;
        StartToCity();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(dataFolder, recursive: true);

    [Benchmark]
    public void StartToCity() => Run(program, dataFolder, "--headless", "--until-loaded", "--frames", FrameBudget, "--data-dir", dataFolder);

    /// <summary>The floor: the same program started to print its help.</summary>
    [Benchmark(Baseline = true)]
    public void StartToHelp() => Run(program, dataFolder, "--help");

    /// <summary>The program beside the benchmarks when their build made it, with its data; else this worktree's Release build.</summary>
    private static string BuiltProgram()
    {
        string launcher = OperatingSystem.IsWindows() ? "Zorvikar.exe" : "Zorvikar";
        string beside = Path.Combine(AppContext.BaseDirectory, launcher);
        if (File.Exists(beside) && File.Exists(Path.Combine(AppContext.BaseDirectory, "Zorvikar.runtimeconfig.json")) && Directory.Exists(Path.Combine(AppContext.BaseDirectory, "assets")))
        {
            return beside;
        }

        string root = RepositoryRoot();
        Run("dotnet", root, "build", Path.Combine(root, "src", "App"), "-c", "Release", "-v", "q", "-nologo");
        return Path.Combine(root, "src", "App", "bin", "Release", "net10.0", launcher);
    }

    private static void Run(string file, string folder, params string[] arguments)
    {
        var start = new ProcessStartInfo(file) { WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{file} did not start");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{file} {string.Join(' ', arguments)} ended with {process.ExitCode}: {error.GetAwaiter().GetResult()}{output.GetAwaiter().GetResult()}");
        }
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Zorvikar.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The benchmark runs from a worktree of the repository, which has Zorvikar.sln at its root.");
    }
}
