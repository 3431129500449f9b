using Dolcetta.Store;
using Dolcetta.Testing;
using Dolcetta.Testing.Level;

namespace Dolcetta.Workbench.Soak;

/// <summary>The folder of a player who has played a few levels and bought something: the soak's spoils start from it.</summary>
internal static class PlayedFolder
{
    private const int Levels = 4;

    public static DirectoryInfo Make(int seed)
    {
        var folder = Directory.CreateTempSubdirectory("dolcetta-soak-");
        using var game = Driver.Launch(At(folder.FullName, seed) with { TermsAccepted = true });
        var play = LevelPlay.Entered(game);
        game.Resolve<IAPsItemsHandler>().NoAds!.Purchase(_ => true);
        game.Click("PurchaseSheet/Confirm");
        for (var level = 0; level < Levels; level++)
        {
            play.PlayThrough(game, PlayStyle.Clean);
            play = LevelPlay.Entered(game, after: play.Controller);
        }
        game.Quit();
        return folder;
    }

    /// <summary>A launch on the folder as the player's own: the cafe's tutorial as shipped, the terms as stored.</summary>
    public static Setup At(string folder, int seed) =>
        Setup.Playing with
        {
            Seed = seed,
            CafeTutorial = true,
            TermsAccepted = false,
            Options = options => options with { DataFolder = folder },
        };

    /// <summary>A copy of everything in the folder, in a new one.</summary>
    public static DirectoryInfo Copy(DirectoryInfo folder)
    {
        var copy = Directory.CreateTempSubdirectory("dolcetta-soak-");
        foreach (var path in Directory.GetFiles(folder.FullName, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy.FullName, Path.GetRelativePath(folder.FullName, path));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(path, target);
        }
        return copy;
    }
}
