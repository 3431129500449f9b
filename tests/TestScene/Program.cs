using Dolcetta.Desktop;
using Dolcetta.Desktop.Platform;
using Dolcetta.Startup;
using Dolcetta.TestScene;

// Shows the test scene in the real window.
//   empty            only opens the window, says so and ends
//   content FOLDER   reads the baked content from elsewhere
//   save FOLDER      opens no window, and saves ever new versions of the settings until it is killed
//   room             plays the game itself, says when its meta room shows and closes it
if (args is ["save", var dataFolder])
    EndlessSaver.Run(dataFolder);

if (args is ["empty"])
{
    using var window = new Window();
    window.ShowEmpty();
    Console.WriteLine("shown");
    return 0;
}

if (args is ["room"])
{
    return Shell.Run(
        (options, prepare) =>
        {
            var game = DolcettaGame.Launch(options, prepare);
            RoomReporter.Watch();
            return game;
        }
    );
}

return Shell.Run(
    (options, prepare) =>
    {
        var host = Showcase.Launch(
            args is ["content", var folder] ? options with { ContentFolder = folder } : options,
            prepare
        );
        SceneObject.Create(nameof(Reporter)).AddComponent<Reporter>();
        return host;
    }
);
