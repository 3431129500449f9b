namespace Dolcetta.Workbench.Tours;

/// <summary>Launches the game, plays its way to some screens and has a picture taken of each.</summary>
internal interface ITour
{
    void Play(Photographer photographer);
}
