namespace Dolcetta.UI.Utilities;

/// <summary>Ends the game and starts it again.</summary>
public static class ApplicationFlow
{
    /// <summary>Closes this launch; the program then starts anew, as a freshly opened game.</summary>
    public static bool RestartApplication()
    {
        Log.Info("[ApplicationFlow] Restarting the game");
        GameHost.Current.RequestRestart();
        return true;
    }
}
