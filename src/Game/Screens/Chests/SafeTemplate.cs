namespace Dolcetta.Screens.Chests;

/// <summary>A chest model made into a <see cref="Safe"/> that stands in a screen, tipped back to show its lid.</summary>
public static class SafeTemplate
{
    /// <summary>The single chest.</summary>
    public const string Chest = "Chest";

    /// <summary>One of the nine chests.</summary>
    public const string ChestNine = "ChestNine";

    /// <summary>The rarer look of one of the nine, which holds nothing more than the others.</summary>
    public const string ChestNineGolden = "ChestNineGolden";

    /// <summary>The cafe's gift.</summary>
    public const string GiftChest = "GiftChest";

    private const float Tilt = -24;

    /// <param name="scale">Design units to each of the model's.</param>
    /// <param name="yaw">Degrees that the chest is turned to the side.</param>
    public static SceneObject Create(out Safe safe, string model, float scale, float yaw = 0)
    {
        var chest = Resources.Load<Model>($"Models/Rewards/{model}").Build();
        var wrapper = new SceneObject(SafeAnimations.ModelPart).Scaled(scale).Turned(Tilt, yaw, 0).Containing(chest);
        safe = new Safe { chestAnimator = new Animator { Controller = SafeAnimations.Controller() } };
        return new SceneObject("Safe").Containing(wrapper).With(safe.chestAnimator, safe);
    }
}
