/*
 * Starts the game in the desktop shell and returns its exit code.
 */
using Dolcetta.Desktop;
using Dolcetta.Startup;

return Shell.Run(DolcettaGame.Launch);
