namespace Dolcetta.Art.Models.Kit;

/// <summary>From where an icon shows its model. Models face -z.</summary>
public enum View
{
    None,

    /// <summary>From the front left and above, as the level's camera sees the belt.</summary>
    Above,

    /// <summary>Nearly level and nearly head-on.</summary>
    Front,

    /// <summary>Nearly level and leaning over, so that a tall thing fills the square.</summary>
    Leaning,
}
