namespace Dolcetta.Workbench;

/// <summary>A command of ./dev. The class <c>ShotsCommand</c> is the command "shots".</summary>
internal interface ICommand
{
    /// <summary>Its arguments and what it does, for the list of commands.</summary>
    string Usage { get; }

    /// <summary>False when something went wrong.</summary>
    bool Run(string[] arguments);
}
