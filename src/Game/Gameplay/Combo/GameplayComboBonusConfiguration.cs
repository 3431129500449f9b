namespace Dolcetta.Gameplay.Combo;

/// <summary>How the combo grows and falls, and one entry per multiplier stage.</summary>
public sealed class GameplayComboBonusConfiguration : DataAsset
{
    /// <summary>Score per gain, times the multiplier.</summary>
    public int scoreIncreaseValue = 1;
    public float multiplierProgressIncreaseValue = 1;
    public int minMultiplierValue = 1;

    /// <summary>Not read: the stage list sets the highest multiplier.</summary>
    public int maxMultiplierValue = 5;

    /// <summary>Hold-offs between gains; they elapse only while the finger is up, so above 0 a hold gains once.</summary>
    public float increaseScoreDelay;
    public float increaseMultiplierProgressDelay;

    /// <summary>Not spent: idle time costs nothing.</summary>
    public float decreaseAtIdle;
    public float decreaseAtIdleDelay = 1;
    public float decreaseAtMissing = 3;

    /// <summary>Never counted down, so above 0 only a level's first miss would cost progress.</summary>
    public float decreaseAtMissingDelay;
    public float decreaseAtObstacles = 100;
    public List<MultipliersSettings> multipliersSettings = [];

    /// <summary>How far progress may grow past the current stage's target.</summary>
    public float overflowOffset = 20;
    public float failSoundCooldown = 1;

    /// <summary>One multiplier stage: it holds while progress is below its target.</summary>
    public sealed class MultipliersSettings
    {
        /// <summary>The text shown for the stage.</summary>
        public string key = "";

        /// <summary>Not read: the stage's place in the list is its multiplier.</summary>
        public int multiplier;
        public float targetProgressValue;
        public Color colorForProgressBar = Color.White;

        /// <summary>The game speed while the stage holds.</summary>
        public float timeScale = 1;
    }
}
