using Dolcetta.DevTools.DebugTool;
using Dolcetta.Startup.Loading;

namespace Dolcetta.Startup.Steps;

/// <summary>Picks the quality level by the device's memory, and sets the frame rate.</summary>
public sealed class ApplicationSettingsLoadingStep : GameLoadingStep
{
    public int targetFrameRate = 60;

    /// <summary>The first that suits the device is applied.</summary>
    public List<QualityPreset> qualityPresets = [];

    private DebugTool _debugTool = null!;

    /// <summary>Taking the debug tool here makes it at start-up, so its gesture is there from the first screen.</summary>
    public void Construct(DebugTool debugTool) => _debugTool = debugTool;

    protected override Task LoadStepInternal()
    {
        PickAndSetQualityPreset();
        Application.TargetFrameRate = targetFrameRate;
        return Task.CompletedTask;
    }

    private void PickAndSetQualityPreset() =>
        qualityPresets
            .Find(preset => preset.IsSuitable(SystemInfo.SystemMemorySize, SystemInfo.Display.GraphicsMemorySize))
            ?.Setup();

    /// <summary>A quality level for devices with more than so many megabytes.</summary>
    public sealed class QualityPreset
    {
        public int minGraphicsMemorySize;
        public int minRamSize;
        public int qualityLevel;

        public bool IsSuitable(int ramSize, int gpuMemory) => minRamSize < ramSize && minGraphicsMemorySize < gpuMemory;

        public void Setup() => Application.QualityLevel = qualityLevel;
    }
}
