namespace Dolcetta.Startup.Loading;

/// <summary>Runs the game's start-up.</summary>
public interface IGameLoadingService
{
    /// <param name="loadingProgress">Takes the progress, from 0 to 1.</param>
    /// <param name="loadingStep">Takes the name of each finished step.</param>
    Task<bool> LoadGame(Action<float>? loadingProgress, Action<string>? loadingStep);
}
