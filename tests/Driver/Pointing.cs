namespace Dolcetta.Testing;

/// <summary>
/// The player's hand. Everything goes through the events that the window sends, so nothing can be pressed that a
/// player could not press. Points are design units from the centre of the screen, y up.
/// </summary>
public static class Pointing
{
    private const float DragSeconds = 0.25f;

    extension(Driver game)
    {
        /// <summary>Waits until an object of that name can be pressed, and clicks it.</summary>
        public void Click(string name, float seconds = Waiting.Patience) =>
            Click(game, () => game.FindAll(name), seconds, name);

        /// <summary>Waits until the object can be pressed, and clicks it.</summary>
        public void Click(SceneObject target, float seconds = Waiting.Patience) =>
            Click(game, () => [target], seconds, target.Path);

        /// <summary>Whether an object of that name is uncovered, on the screen and switched on.</summary>
        public bool CanClick(string name) => game.FindAll(name).Exists(target => Visibility.PressPoint(target) != null);

        /// <summary>The buttons that show and take presses, each with the rectangle it takes on the screen.</summary>
        public IEnumerable<(Button Button, Rect Area)> ShownButtons() =>
            from button in SceneManager.FindAll<Button>()
            where button is { Enabled: true, IsInteractable: true } && Visibility.IsVisible(button.SceneObject)
            let area = Visibility.ScreenArea(button.SceneObject)
            where area != null
            select (button, area.Value);

        /// <summary>Where the centre of a rectangle or the origin of a model shows.</summary>
        public Vector2 PointOf(SceneObject target)
        {
            var camera = Visibility.CameraOf(target) ?? throw game.Failure($"No camera sees {target}.");
            var position = (target.Transform as RectTransform)?.WorldCenter ?? target.Transform.Position;
            return Canvas.ScreenToWorld(camera.WorldToScreenPoint(position).XY);
        }

        public Vector2 PointOf(string name) => game.PointOf(game.Find(name));

        /// <summary>Presses and lets go at a point, whatever lies there.</summary>
        public void Tap(Vector2 point = default)
        {
            game.Hold(point);
            game.Release();
        }

        /// <summary>Presses, and runs the step in which the press begins.</summary>
        public void Hold(Vector2 point = default)
        {
            game.OnPressed(point);
            InputQueue.Current.PointerDown(OnScreen(point));
            game.Step();
        }

        public void MoveTo(Vector2 point)
        {
            InputQueue.Current.PointerMove(OnScreen(point));
            game.Step();
        }

        /// <summary>Lets go where the pointer is, and runs the step in which the press ends.</summary>
        public void Release()
        {
            InputQueue.Current.PointerUp(Mouse.Position);
            game.Step();
        }

        /// <summary>Presses, moves evenly, and lets go at once.</summary>
        public void Drag(Vector2 from, Vector2 by, float seconds = DragSeconds)
        {
            game.Hold(from);
            var steps = Math.Max(Mathf.RoundToInt(seconds * GameHost.StepsPerSecond), 1);
            for (var i = 1; i <= steps; i++)
                game.MoveTo(from + by * i / steps);
            game.Release();
        }

        /// <summary>Holds keys down together for one step.</summary>
        public void Press(params Key[] keys)
        {
            Array.ForEach(keys, InputQueue.Current.KeyDown);
            Array.ForEach(keys, InputQueue.Current.KeyUp);
            game.Step(2);
        }
    }

    private static Vector2 OnScreen(Vector2 point) => Canvas.WorldToScreen(new Vector3(point, 0));

    private static void Click(Driver game, Func<List<SceneObject>> candidates, float seconds, string name)
    {
        SceneObject? target = null;
        game.WaitUntil(
            () => (target = candidates().Find(candidate => Visibility.PressPoint(candidate) != null)) != null,
            seconds,
            $"\"{name}\" to take a click"
        );
        game.Hold(Canvas.ScreenToWorld(Visibility.PressPoint(target!)!.Value));

        // The hand follows a target that is still flying in.
        InputQueue.Current.PointerUp(Visibility.PressPoint(target!) ?? Mouse.Position);
        game.Step();
    }
}
