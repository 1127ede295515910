using Zorvikar.Platform.Device;

namespace Zorvikar.Platform.Tests;

public sealed class DeviceInfoStandInTests
{
    private const string MachineId = "4c4c4544004e4b1080345ac04f565132";

    [Fact]
    public void IdentifierIsStableAndDoesNotShowTheMachineId()
    {
        var first = new DeviceInfoStandIn(NullPlatformLog.Instance, () => MachineId).DeviceUniqueIdentifier;
        // The line break must not count: both readings have to give the same identifier.
        var second = new DeviceInfoStandIn(NullPlatformLog.Instance, () => MachineId + "\n").DeviceUniqueIdentifier;

        Assert.Equal(first, second);
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.DoesNotContain(MachineId, first);
    }

    [Fact]
    public void DifferentMachinesGetDifferentIdentifiers()
    {
        var one = new DeviceInfoStandIn(NullPlatformLog.Instance, () => MachineId).DeviceUniqueIdentifier;
        var other = new DeviceInfoStandIn(NullPlatformLog.Instance, () => "0123456789abcdef0123456789abcdef").DeviceUniqueIdentifier;

        Assert.NotEqual(one, other);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  \n")]
    public void AMachineWithoutAnIdHasTheUnsupportedIdentifier(string? machineId)
    {
        var device = new DeviceInfoStandIn(NullPlatformLog.Instance, () => machineId);

        Assert.Equal(DeviceInfoStandIn.UnsupportedIdentifier, device.DeviceUniqueIdentifier);
    }

    [Fact]
    public void DeviceFactsAreFilledIn()
    {
        var device = new DeviceInfoStandIn(NullPlatformLog.Instance);

        Assert.False(string.IsNullOrWhiteSpace(device.DeviceModel));
        Assert.True(device.SystemMemoryMegabytes > 0);
        Assert.Null(device.InstallerName);
        // Calls keeps the order in which the properties were read above, so moving those lines
        // changes this result.
        Assert.Equal(["DeviceModel", "SystemMemoryMegabytes", "InstallerName"], device.Calls.Select(call => call.Operation));
    }
}
