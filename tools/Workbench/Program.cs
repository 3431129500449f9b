/*
 * Runs the command that the first argument names, exiting with 0 or 1, or lists all commands and
 * exits with 2.
 */
using Dolcetta.Workbench;

var commands = Discovery.All<ICommand>("Command");
if (args is [var name, .. var arguments] && commands.Find(found => found.IsCalled(name)) is { } command)
    return command.Create().Run(arguments) ? 0 : 1;

Console.Error.WriteLine("Usage:");
foreach (var known in commands)
    Console.Error.WriteLine($"  ./dev {known.Name.ToLowerInvariant()} {known.Create().Usage}");
return 2;
