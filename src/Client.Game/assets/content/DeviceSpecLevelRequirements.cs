namespace Zorvikar.Client.Assets.Content;

/// <summary>What a device needs to reach a level: memory in megabytes, screen size, processors and shader level.</summary>
public readonly record struct DeviceSpecLevelRequirements(DeviceSpec deviceSpec, long memoryRequirement, int screenWidth, int screenHeight, int processorCount, int graphicsShaderLevel);
