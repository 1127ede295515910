using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City;

namespace Zorvikar.Bench.CityView;

/// <summary>The program loaded into its city on the city benchmarks' engine, headless or in a window, with a grid of bench structures spawned on the city.</summary>
internal static class BenchCityScene
{
    /// <summary>Loads the program into its city on a new engine of <paramref name="kind"/> and spawns <paramref name="structures"/> structures, eight to a row.</summary>
    public static BenchLoadedCity Start(int structures, string kind = BenchCity.Headless, int multisampling = 0)
    {
        var city = new BenchLoadedCity(new BenchCity(kind, multisampling));
        var controller = StructureController.Instance!;
        for (int i = 0; i < structures; i++)
        {
            var structure = new Structure("structure", "bench_" + (i % 7)) { X = -30 + ((i % 8) * 8), Y = -30 + ((i / 8) * 12), Width = 3, Height = 3 };
            structure.SetLevel(1 + (i % 5));
            controller.Spawn(structure);
        }

        city.Host!.StepFrames(2);
        return city;
    }
}
