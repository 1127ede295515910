/*
 * Gives the partial type a method body, placing it in a second source file.
 */
namespace Zorvikar.Client.Tests.Layers;

public sealed partial class CompiledFieldFixture
{
    public static int Count() => 1;
}
