using Dolcetta.Flow.Content;

namespace Dolcetta.Cafe.Customers;

/// <summary>The box in a customer's hands: the model of the level's kind of box, or the finished dessert itself.</summary>
public sealed class FoodBox : Component
{
    /// <summary>The common box's two materials take the level's two colours.</summary>
    public const string MainColorProperty = Material.ColorProperty;

    [Authored]
    public SceneObject modelBoxCommon = null!;

    [Authored]
    public SceneObject modelBoxPlastic = null!;

    [Authored]
    public SceneObject modelBoxMetal = null!;

    [Authored]
    public SceneObject modelBoxFastfood = null!;

    [Authored]
    public Transform finalBoxContainer = null!;

    /// <summary>No model for none and for soap.</summary>
    public void Initialize(
        LevelAsset.DeliveredObjectType typeOfDeliveredObject,
        Color deliveredObjectColor1,
        Color deliveredObjectColor2
    )
    {
        modelBoxCommon.SetActive(typeOfDeliveredObject == LevelAsset.DeliveredObjectType.CommonBox);
        modelBoxPlastic.SetActive(typeOfDeliveredObject == LevelAsset.DeliveredObjectType.PlasticBox);
        modelBoxMetal.SetActive(typeOfDeliveredObject == LevelAsset.DeliveredObjectType.MetallicBox);
        modelBoxFastfood.SetActive(typeOfDeliveredObject == LevelAsset.DeliveredObjectType.FastFoodBox);
        if (typeOfDeliveredObject != LevelAsset.DeliveredObjectType.CommonBox)
            return;
        var materials = modelBoxCommon.GetComponentsInChildren<MeshRenderer>(includeInactive: true)[0].Materials;
        materials[0].SetColor(MainColorProperty, deliveredObjectColor1);
        materials[1].SetColor(MainColorProperty, deliveredObjectColor2);
    }

    /// <summary>Shows the saved dessert in place of every box.</summary>
    public void Initialize(SceneObject finalBox)
    {
        modelBoxCommon.SetActive(false);
        modelBoxPlastic.SetActive(false);
        modelBoxMetal.SetActive(false);
        modelBoxFastfood.SetActive(false);
        finalBox.Transform.SetParent(finalBoxContainer, keepWorldPlacement: false);
        finalBox.Transform.LocalPosition = Vector3.Zero;
        finalBox.Transform.LocalRotation = Quaternion.Identity;
        finalBox.Transform.LocalScale = Vector3.One;
        finalBox.SetActive(true);
    }
}
