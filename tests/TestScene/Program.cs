using Dolcetta.Desktop;
using Dolcetta.TestScene;

// Shows the test scene in the real window, and tells on standard output what happens to it.
if (args is ["empty"])
{
    using var window = new Dolcetta.Desktop.Platform.Window();
    window.ShowEmpty();
    Console.WriteLine("shown");
    return 0;
}

return Shell.Run(Showcase.Launch);
