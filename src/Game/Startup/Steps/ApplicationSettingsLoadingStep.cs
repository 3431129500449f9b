using Dolcetta.DevTools.DebugTool;
using Dolcetta.Startup.Loading;

namespace Dolcetta.Startup.Steps;

/// <summary>Picks the quality level by the device's memory, and sets the frame rate.</summary>
public sealed class ApplicationSettingsLoadingStep : GameLoadingStep
{
    public int TargetFrameRate = 60;

    /// <summary>The first that suits the device is applied.</summary>
    public List<QualityPreset> QualityPresets = [];

    private DebugTool _debugTool = null!;

    /// <summary>Taking the debug tool here makes it at start-up, so its gesture is there from the first screen.</summary>
    public void Construct(DebugTool debugTool) => _debugTool = debugTool;

    protected override Task LoadStepInternal()
    {
        PickAndSetQualityPreset();
        Application.TargetFrameRate = TargetFrameRate;
        return Task.CompletedTask;
    }

    private void PickAndSetQualityPreset() =>
        QualityPresets
            .Find(preset => preset.IsSuitable(SystemInfo.SystemMemorySize, SystemInfo.Display.GraphicsMemorySize))
            ?.Setup();

    /// <summary>A quality level for devices with more than so many megabytes.</summary>
    public sealed class QualityPreset
    {
        public int MinGraphicsMemorySize;
        public int MinRamSize;
        public int QualityLevel;

        public bool IsSuitable(int ramSize, int gpuMemory) => MinRamSize < ramSize && MinGraphicsMemorySize < gpuMemory;

        public void Setup() => Application.QualityLevel = QualityLevel;
    }
}
