using Dolcetta.DevTools.DebugTool;
using Dolcetta.Testing;

namespace Dolcetta.Workbench.Soak;

/// <summary>Does one random thing a player might do, each a few steps long.</summary>
internal sealed class CarelessHand
{
    private const float HalfWidth = 540;
    private const float HalfHeight = 960;
    private const int SmallestWindow = 120;
    private const int LargestWindow = 2400;
    private const int MostTapSteps = 6;

    /// <summary>How many controls a hand aims at before it settles for a tap anywhere, for what covers the rest.</summary>
    private const int MostTriesForAControl = 8;
    private const float MostHoldSeconds = 5;
    private const float MostDragSeconds = 1;
    private const float MostAwaySeconds = 3;
    private const float MostIdleSeconds = 4;

    private readonly Driver _game;
    private readonly Random _random;
    private readonly (int Weight, Action Act)[] _gestures;

    /// <summary>The paths of the controls pressed, to show how far the hand got around.</summary>
    public HashSet<string> Pressed { get; } = [];

    public CarelessHand(Driver game, Random random)
    {
        (_game, _random) = (game, random);
        _gestures =
        [
            // Most presses go to what can be pressed, as a player's do, though not to the testers' hidden corners; the
            // rest land anywhere.
            (40, PressAControl),
            (15, Tap),
            (15, Hold),
            (10, Drag),
            (8, Idle),
            (5, LookAway),
            (4, Resize),
            (3, PressBack),
        ];
    }

    public void Act()
    {
        var pick = _random.Next(_gestures.Sum(gesture => gesture.Weight));
        foreach (var (weight, act) in _gestures)
        {
            if ((pick -= weight) < 0)
            {
                act();
                return;
            }
        }
    }

    private void PressAControl()
    {
        var controls = _game.Controls();
        controls.RemoveAll(control => control.GetComponentInParent<TouchSequenceView>() != null);
        for (var tries = 0; tries < MostTriesForAControl && controls.Count > 0; tries++)
        {
            var control = controls[_random.Next(controls.Count)];
            if (_game.PressPointOf(control) is { } point)
            {
                Pressed.Add(control.SceneObject.Path);
                Press(point, 1 + _random.Next(MostTapSteps));
                return;
            }
            controls.Remove(control);
        }
        Tap();
    }

    private void Tap() => Press(AnyPoint(), 1 + _random.Next(MostTapSteps));

    private void Hold() => Press(AnyPoint(), Steps(MostHoldSeconds));

    private void Press(Vector2 point, int steps)
    {
        _game.Hold(point);
        _game.Step(steps - 1);
        _game.Release();
    }

    private void Drag() => _game.Drag(AnyPoint(), AnyPoint() - AnyPoint(), Steps(MostDragSeconds) / 60f);

    private void Idle() => _game.Step(Steps(MostIdleSeconds));

    private void LookAway()
    {
        _game.Host.SetFocus(false);
        _game.Step(Steps(MostAwaySeconds));
        _game.Host.SetFocus(true);
        _game.Step();
    }

    private void Resize()
    {
        Screen.Size = new Vector2(
            _random.Next(SmallestWindow, LargestWindow),
            _random.Next(SmallestWindow, LargestWindow)
        );
        _game.Step();
    }

    private void PressBack() => _game.Press(Key.Escape);

    private Vector2 AnyPoint() =>
        new((_random.NextSingle() * 2 - 1) * HalfWidth, (_random.NextSingle() * 2 - 1) * HalfHeight);

    private int Steps(float mostSeconds) => 1 + _random.Next((int)(mostSeconds * GameHost.StepsPerSecond));
}
