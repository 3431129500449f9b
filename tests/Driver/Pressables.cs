namespace Dolcetta.Testing;

/// <summary>What a hand that presses whatever it sees can reach.</summary>
public static class Pressables
{
    extension(Driver game)
    {
        /// <summary>Every control on an active object, reachable or not; ask <see cref="PressPointOf"/> which is.</summary>
        public List<Control> Controls() => SceneManager.FindAll<Control>();

        /// <summary>The controls that a player sees: on screen, not faded out and not under an opaque ground.</summary>
        public List<Control> ShownControls() =>
            game.Controls()
                .FindAll(control =>
                    Visibility.IsVisible(control.SceneObject) && !Visibility.IsCovered(control.SceneObject)
                );

        /// <summary>Where a press reaches the control now, in design units from the screen's centre; null if nowhere.</summary>
        public Vector2? PressPointOf(Control control) =>
            Visibility.PressPoint(control.SceneObject) is { } pixel ? Canvas.ScreenToWorld(pixel) : null;
    }
}
