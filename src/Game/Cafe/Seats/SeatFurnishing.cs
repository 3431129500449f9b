namespace Dolcetta.Cafe.Seats;

/// <summary>
/// Makes a grade's look into a place to sit: its points named "Seat..." become seats, and its point "Decor" holds
/// what stands on the table, a vase or a menu while the table is free and coffee or a cake once someone sits there.
/// </summary>
public static class SeatFurnishing
{
    private const string SeatPrefix = "Seat";
    private const string DecorPoint = "Decor";
    private const string ModelsFolder = "Models/Cafe";
    private static readonly string[] EmptyDecor = ["DecorVase", "DecorMenu"];
    private static readonly string[] TakenDecor = ["DecorCoffee", "DecorCake"];

    public static void Furnish(SceneObject grade)
    {
        var seats = new List<CharacterSeatTarget>();
        FindSeats(grade.Transform, seats);
        if (seats.Count == 0 || grade.Transform.FindDescendant(DecorPoint) is not { } decor)
            return;
        grade.With(
            new TableDecorController
            {
                seatTargets = seats,
                emptySeatsDecor = new() { availableDecor = [.. Decor(decor, EmptyDecor)] },
                takenSeatsDecor = new() { availableDecor = [.. Decor(decor, TakenDecor)] },
            }
        );
    }

    private static void FindSeats(Transform node, List<CharacterSeatTarget> seats)
    {
        foreach (var child in node.Children)
        {
            if (child.SceneObject.Name.StartsWith(SeatPrefix, StringComparison.Ordinal))
            {
                var seat = new CharacterSeatTarget
                {
                    id = child.SceneObject.Name,
                    randomAnimatorControllers =
                    [
                        SeatedCustomerAnimations.Sipping(),
                        SeatedCustomerAnimations.Chatting(),
                    ],
                };
                child.SceneObject.With(seat);
                seats.Add(seat);
            }
            FindSeats(child, seats);
        }
    }

    private static IEnumerable<SceneObject> Decor(Transform point, string[] names)
    {
        foreach (var name in names)
        {
            var model = Resources.Load<Model>($"{ModelsFolder}/{name}").Build();
            model.Name = name;
            model.Transform.SetParent(point, keepWorldPlacement: false);
            yield return model;
        }
    }
}
