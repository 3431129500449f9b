/*
 * Runs every tour, or the one named, with a single photographer writing into the given directory.
 */
using Dolcetta.Desktop.Graphics;
using Dolcetta.Desktop.Platform;

namespace Dolcetta.Workbench.Tours;

/// <summary>Plays the tours.</summary>
internal sealed class ShotsCommand : ICommand
{
    public string Usage => "DIR [TOUR]   a picture of every screen, reached by playing";

    public bool Run(string[] arguments)
    {
        if (arguments.Length == 0)
        {
            Console.Error.WriteLine($"Usage: ./dev shots {Usage}");
            return false;
        }

        // The hidden window supplies the GL context, so it is declared first and disposed last.
        using var window = new Window(isHidden: true);
        using var renderer = new GlRenderer(window.Gl);
        var photographer = new Photographer(renderer, Directory.CreateDirectory(arguments[0]).FullName);
        // Without a second argument the name is null.
        return Discovery.RunEach<ITour>("Tour", arguments.ElementAtOrDefault(1), tour => tour.Play(photographer));
    }
}
