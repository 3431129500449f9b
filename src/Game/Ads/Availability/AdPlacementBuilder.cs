namespace Dolcetta.Ads.Availability;

/// <summary>Turns the description of a placement the game adds into a placement, with its rules from the library.</summary>
public sealed class AdPlacementBuilder(
    AdAvailabilityParametersLib availabilityParametersLib,
    AdPlacementsController placementsController
)
{
    /// <exception cref="KeyNotFoundException">A rule the model names is not in the library.</exception>
    /// <exception cref="ArgumentException">The parent the model names does not exist.</exception>
    public AdPlacement CreatePlacement(AdPlacementModel model)
    {
        List<AdAvailabilityParameter> parameters = [];
        foreach (var key in model.AvailabilityParametersKeys ?? [])
            parameters.Add(availabilityParametersLib.GetAdAvailabilityParameter(model.PlacementModule, key));

        if (string.IsNullOrEmpty(model.ExistedPlacementName))
            return new AdPlacement(
                model.PlacementModule,
                model.PlacementName,
                parameters,
                model.PlacementAvailabilityChecker
            );

        var parent =
            placementsController.GetPlacement(model.PlacementModule, model.ExistedPlacementName)
            ?? throw new ArgumentException(
                $"{model.PlacementModule} placement with name " + model.PlacementName + " doesn't exist"
            );
        return new AdPlacement(model.PlacementName, parent, parameters, model.PlacementAvailabilityChecker);
    }
}
