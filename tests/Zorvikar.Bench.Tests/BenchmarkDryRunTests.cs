using System.Diagnostics;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;
using Xunit.Abstractions;
using Zorvikar.Client.Core;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Bench.Tests;

/// <summary>
/// A dry run of every benchmark class in this process: each case's set-up, one invocation between its iteration
/// set-up and clean-up, then its clean-up, so that a case whose set-up or workload throws fails here rather than
/// measuring nothing in a later run. The cases come from BenchmarkDotNet's own reading of the class (its parameters,
/// arguments and targeted set-ups). BenchmarkDotNet runs each case in a process of its own; here cases with the same
/// parameters and the same set-ups, global and of their iterations, share one, as the costly ones load the whole
/// program. A case with iteration set-ups of its own gets its own: another case's iterations could leave what its
/// set-up needs (an open window), which the case alone would not find; a class marked
/// <see cref="Zorvikar.Bench.Floors.DryRunEachCaseAloneAttribute"/> gives each case its own, its set-up being cheap beside
/// its cases. Each such set-up is a row of its own, and the
/// rows run side by side, each in a client context of its own (a class marked <see cref="OwnClientContextsAttribute"/>
/// binds its engines to contexts itself and runs in none), as each runs in a process of its own under BenchmarkDotNet.
/// </summary>
[OwnClientContexts]
public sealed class BenchmarkDryRunTests(ITestOutputHelper output)
{
    public static TheoryData<string> Classes()
    {
        var data = new TheoryData<string>();
        foreach (var type in BenchmarkTypes())
        {
            data.Add(type.FullName!);
        }

        return data;
    }

    /// <summary>Every class with each of its set-ups, by the cases that share it.</summary>
    public static TheoryData<string, string> SetUps()
    {
        var data = new TheoryData<string, string>();
        foreach (var type in BenchmarkTypes())
        {
            foreach (var cases in CasesBySetUp(type))
            {
                data.Add(type.FullName!, Describe(cases));
            }
        }

        return data;
    }

    [Fact]
    public void EveryClassHasCases()
    {
        Assert.All(BenchmarkTypes(), type => Assert.True(CasesBySetUp(type).Count > 0, type.FullName + " has no benchmark case"));
    }

    [Theory]
    [MemberData(nameof(SetUps))]
    public void EveryCaseSetsUpAndRunsOnce(string className, string setUp)
    {
        var type = BenchmarkTypes().Single(t => t.FullName == className);
        var cases = Assert.Single(CasesBySetUp(type), group => Describe(group) == setUp);

        // A process holds one real window at a time: two rows each opening their own side by side crash the test host
        // (the display refuses the first's window, or the native heap is corrupted), so those rows take turns.
        bool windowed = cases.Any(OpensAWindow);
        if (windowed)
        {
            Monitor.Enter(OneWindowAtATime);
        }

        try
        {
            RunRow(type, cases);
        }
        finally
        {
            if (windowed)
            {
                Monitor.Exit(OneWindowAtATime);
            }
        }
    }

    private void RunRow(Type type, BenchmarkCase[] cases)
    {
        // The rig reads the client's state through the accessors of the calling code's context, as its own process would.
        ClientContext? context = type.IsDefined(typeof(OwnClientContextsAttribute), inherit: true) ? null : ClientContext.Create();
        List<string> failures;
        try
        {
            if (context is null)
            {
                failures = Run(type, cases);
            }
            else
            {
                using (context.Enter())
                {
                    failures = Run(type, cases);
                }
            }
        }
        finally
        {
            context?.Dispose();
        }

        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    // Guards the one real window a process can hold; it holds no state of the rigs.
    private static readonly object OneWindowAtATime = new();

    /// <summary>Whether the case draws in a real window: every rig that can names that backend "Window" among its parameters.</summary>
    private static bool OpensAWindow(BenchmarkCase benchmark) =>
        benchmark.Parameters.Items.Any(parameter => parameter.Value is "Window");

    /// <summary>The set-up of the cases, one invocation of each, and the clean-up; what threw in any of them.</summary>
    private List<string> Run(Type type, BenchmarkCase[] cases)
    {
        var failures = new List<string>();
        var watch = Stopwatch.StartNew();
        object instance = Activator.CreateInstance(type)!;
        if (instance is Zorvikar.Bench.Floors.IWarmsUpForMeasuring warmed)
        {
            // Nothing is measured here: what the set-up checks needs far fewer frames than a warm measurement.
            warmed.WarmsOnlyForChecks = true;
        }

        string parameters = cases[0].Parameters.DisplayInfo;
        try
        {
            SetParameters(instance, cases[0]);
            Invoke(cases[0].Descriptor.GlobalSetupMethod, instance);
            foreach (var benchmark in cases)
            {
                try
                {
                    Invoke(benchmark.Descriptor.IterationSetupMethod, instance);
                    Invoke(benchmark.Descriptor.WorkloadMethod, instance, benchmark.Parameters.Items.Where(p => p.IsArgument).Select(p => p.Value).ToArray());
                    Invoke(benchmark.Descriptor.IterationCleanupMethod, instance);
                }
                catch (Exception e)
                {
                    failures.Add($"{benchmark.Descriptor.WorkloadMethod.Name}({parameters}): {e}");
                }
            }
        }
        catch (Exception e)
        {
            failures.Add($"set-up of {string.Join(", ", cases.Select(c => c.Descriptor.WorkloadMethod.Name))}({parameters}): {e}");
        }
        finally
        {
            try
            {
                Invoke(cases[0].Descriptor.GlobalCleanupMethod, instance);
            }
            catch (Exception e)
            {
                failures.Add($"clean-up ({parameters}): {e}");
            }
        }

        output.WriteLine($"{Describe(cases)}: {watch.ElapsedMilliseconds} ms");

        return failures;
    }

    /// <summary>A figure means something only beside its floor: every class marks one, and BenchmarkDotNet prints the ratio.</summary>
    [Theory]
    [MemberData(nameof(Classes))]
    public void EveryClassHasAFloor(string className)
    {
        var type = BenchmarkTypes().Single(t => t.FullName == className);
        var run = BenchmarkConverter.TypeToBenchmarks(type, DefaultConfig.Instance);

        Assert.Contains(run.BenchmarksCases, benchmark => benchmark.Descriptor.Baseline);
    }

    private static List<BenchmarkCase[]> CasesBySetUp(Type type)
    {
        bool alone = type.IsDefined(typeof(Zorvikar.Bench.Floors.DryRunEachCaseAloneAttribute), inherit: false);
        return [.. BenchmarkConverter.TypeToBenchmarks(type, DefaultConfig.Instance).BenchmarksCases
            .GroupBy(benchmark => alone ? SetupKey(benchmark) + "|" + benchmark.Descriptor.WorkloadMethod.Name : SetupKey(benchmark))
            .Select(group => group.ToArray())];
    }

    private static string Describe(BenchmarkCase[] cases) =>
        $"{string.Join(", ", cases.Select(c => c.Descriptor.WorkloadMethod.Name))} ({cases[0].Parameters.DisplayInfo})";

    private static string SetupKey(BenchmarkCase benchmark) =>
        $"{benchmark.Descriptor.GlobalSetupMethod?.Name}|{benchmark.Descriptor.GlobalCleanupMethod?.Name}|{benchmark.Descriptor.IterationSetupMethod?.Name}|{benchmark.Descriptor.IterationCleanupMethod?.Name}|{benchmark.Parameters.Items.Where(p => !p.IsArgument).Select(p => p.Name + "=" + p.ToDisplayText()).Aggregate("", (a, b) => a + ";" + b)}";

    private static void SetParameters(object instance, BenchmarkCase benchmark)
    {
        foreach (var parameter in benchmark.Parameters.Items.Where(p => !p.IsArgument))
        {
            var type = instance.GetType();
            const BindingFlags Members = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
            if (type.GetProperty(parameter.Name, Members) is { } property)
            {
                property.SetValue(property.GetMethod!.IsStatic ? null : instance, parameter.Value);
            }
            else
            {
                var field = type.GetField(parameter.Name, Members) ?? throw new InvalidOperationException("No member for the parameter " + parameter.Name);
                field.SetValue(field.IsStatic ? null : instance, parameter.Value);
            }
        }
    }

    private static void Invoke(MethodInfo? method, object instance, object?[]? arguments = null)
    {
        if (method is null)
        {
            return;
        }

        try
        {
            object? result = method.Invoke(instance, arguments is { Length: > 0 } ? arguments : null);
            switch (result)
            {
                case Task task:
                    task.GetAwaiter().GetResult();
                    break;
                case ValueTask valueTask:
                    valueTask.AsTask().GetAwaiter().GetResult();
                    break;
            }
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    private static IEnumerable<Type> BenchmarkTypes() =>
        typeof(Zorvikar.Bench.Floors.StillFloorBenchmark).Assembly.GetTypes()
            .Where(t => t is { IsAbstract: false, IsPublic: true } && t.GetMethods().Any(m => m.GetCustomAttribute<BenchmarkAttribute>() is not null))
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
}
