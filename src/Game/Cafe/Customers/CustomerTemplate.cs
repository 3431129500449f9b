using Dolcetta.Core.Sound;

namespace Dolcetta.Cafe.Customers;

/// <summary>A customer's template: its figure under a part the animations move, its animator, box and sounds.</summary>
public static class CustomerTemplate
{
    public const string FoodBoxAddress = "Cafe/FoodBox";
    public const string SoundsAddress = "Cafe/CustomerSounds";
    public const string HumAddress = "Audio/Effects/CustomerHum";

    /// <summary>Seconds after the order: the customer hums over the menu once it has said what it wants.</summary>
    private const float HumDelay = 1.4f;

    /// <summary>
    /// A level's dessert comes in its box at the belt's scale, about 1.3 long; in the hands it is a parcel the size of
    /// the other boxes, a little narrower than the customer.
    /// </summary>
    private const float DessertScale = 0.19f;

    public static SceneObject Create(string name, Model model)
    {
        var figure = new SceneObject(CustomerAnimations.Figure).Containing(model.Build());
        var animator = new Animator { Controller = CustomerAnimations.Controller() };
        var customer = new Customer
        {
            animator = animator,
            foodBoxTemplate = new(FoodBoxAddress),
            foodBoxTarget = Part(figure, "FoodBoxTarget"),
            foodWidgetTarget = Part(figure, "FoodWidgetTarget"),
        };
        // Switched on by the customer's sounds once it orders.
        var hum = new PlaySound
        {
            SoundConfig = Resources.Load<SoundConfig>(HumAddress),
            Delay = HumDelay,
            CancelOnDisable = true,
            Enabled = false,
        };
        var sounds = new CustomerSoundsComponent
        {
            customer = customer,
            soundConfig = Resources.Load<CustomerSoundConfig>(SoundsAddress),
            subSounds = [hum],
        };
        return new SceneObject(name)
            .With(customer, animator, sounds)
            .Containing(figure, new SceneObject("Hum").With(hum));
    }

    /// <summary>The box models held in both hands, one shown at a time.</summary>
    [Template(FoodBoxAddress)]
    public static SceneObject FoodBox()
    {
        var box = Resources.Load<Model>("Models/Cafe/FoodBox").Build();
        var dessert = Part(box, "FinalBoxContainer");
        dessert.LocalScale = new Vector3(DessertScale);
        return box.With(
            new FoodBox
            {
                modelBoxCommon = Part(box, "BoxCommon").SceneObject,
                modelBoxPlastic = Part(box, "BoxPlastic").SceneObject,
                modelBoxMetal = Part(box, "BoxMetal").SceneObject,
                modelBoxFastfood = Part(box, "BoxFastfood").SceneObject,
                finalBoxContainer = dessert,
            }
        );
    }

    private static Transform Part(SceneObject root, string name) =>
        root.Transform.FindDescendant(name)
        ?? throw new InvalidOperationException($"The figure {root.Name} has no part \"{name}\".");
}
