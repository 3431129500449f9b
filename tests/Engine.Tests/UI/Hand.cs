/*
 * Turns design positions into screen points, queues them as mouse events and steps the launch so
 * that they take effect. Each event takes a step of its own, so a tap takes two.
 */
namespace Dolcetta.Engine.Tests.UI;

/// <summary>Works the mouse of a bare launch, in design units from the centre of the screen.</summary>
internal static class Hand
{
    extension(TestLaunch launch)
    {
        public void Down(float x, float y) => launch.Feed(InputQueue.Current.PointerDown, x, y);

        public void Move(float x, float y) => launch.Feed(InputQueue.Current.PointerMove, x, y);

        public void Up(float x, float y) => launch.Feed(InputQueue.Current.PointerUp, x, y);

        public void Tap(float x, float y)
        {
            launch.Down(x, y);
            launch.Up(x, y);
        }

        // The send method is taken from the input queue that is current at the time of the call.
        private void Feed(Action<Vector2, int> send, float x, float y)
        {
            send(Canvas.WorldToScreen(new Vector3(x, y, 0)), Mouse.PointerId);
            launch.Step();
        }
    }

    /// <summary>
    /// Yields null when nothing is hit, and queues no event and takes no step.
    /// </summary>
    public static string? NameAt(float x, float y) =>
        EventSystem.Current.HitTest(Canvas.WorldToScreen(new Vector3(x, y, 0)))?.Name;
}
