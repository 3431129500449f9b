namespace Dolcetta.Testing;

/// <summary>The game ended as a kill ends it: nothing is written on the way out.</summary>
public static class Killing
{
    extension(Driver game)
    {
        /// <summary>
        /// Ends the game where it stands, leaves its folder as the writes finished so far left it, and starts it again
        /// on that folder.
        /// </summary>
        public Driver RelaunchAfterKill()
        {
            game.FinishWrites();
            var left = Files(game).ToDictionary(path => path, File.ReadAllBytes);
            game.Quit();
            foreach (var path in Files(game))
            {
                if (!left.ContainsKey(path))
                    File.Delete(path);
            }
            foreach (var (path, bytes) in left)
                File.WriteAllBytes(path, bytes);
            return game.Relaunch();
        }
    }

    /// <summary>The folder's files but its claim, which the launch holds shut.</summary>
    private static IEnumerable<string> Files(Driver game) =>
        Directory
            .GetFiles(game.Folder, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) != LockName);

    private const string LockName = ".lock";
}
