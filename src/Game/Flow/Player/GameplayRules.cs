namespace Dolcetta.Flow.Player;

/// <summary>The player's own settings: the chosen topping, its form, the camera view, the score pace and four switches.</summary>
public sealed class GameplayRules
{
    public const string DefaultFroskSkin = "WhiteStar";

    public readonly StorableString FroskSkin = new("FroskSkin", DefaultFroskSkin);
    public readonly StorableString CameraView = new("CameraView", "0");

    /// <summary>The name of one of the topping emitter's forms.</summary>
    public readonly StorableString FroskForm = new("FroskForm", "Straight");

    public readonly StorableInt ScorePerTickNormalGame = new("ScorePerTickNormalGame", 1);
    public readonly StorableInt ScorePerTickFastGame = new("ScorePerTickFastGame", 3);
    public readonly StorableBool FastGame = new("FastGame", false);
    public readonly StorableBool FeverNumbers = new("FeverNumbers", true);
    public readonly StorableBool Keys = new("Keys", true);

    /// <summary>Off, levels and reward screens play no confetti or other particle effects.</summary>
    public readonly StorableBool Effects = new("Effects", true);
}
