using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Dolcetta.Testing;

/// <summary>Lets the game run. A wait that times out says what it waited for and what was on screen.</summary>
public static class Waiting
{
    /// <summary>How many seconds of steps a wait lasts at most, unless it is given another limit.</summary>
    public const float Patience = 30;

    /// <summary>The least share of its time that a wait lasts in real time before it gives up.</summary>
    private const float RealTimeShare = 1 / 3f;

    extension(Driver game)
    {
        public void Play(float seconds) => game.Step(StepsIn(seconds));

        /// <summary>Asks at once and after every step.</summary>
        public void WaitUntil(
            Func<bool> condition,
            float seconds = Patience,
            [CallerArgumentExpression(nameof(condition))] string what = ""
        )
        {
            // Loads, files and stand-in answers finish on other threads. A busy machine can keep them from
            // finishing within a wait's steps, so a wait gives up only once real time has passed as well.
            var started = Stopwatch.GetTimestamp();
            var floor = TimeSpan.FromSeconds(seconds * RealTimeShare);
            for (var left = StepsIn(seconds); !condition(); left--)
            {
                if (left <= 0)
                {
                    if (Stopwatch.GetElapsedTime(started) >= floor)
                        throw game.Failure($"Waited {seconds} s in vain for: {what}");
                    Thread.Sleep(1);
                }
                game.Step();
            }
        }

        /// <summary>Steps no faster than the window does, for work on other threads and for real servers.</summary>
        public void WaitInRealTime(
            Func<bool> condition,
            float seconds = Patience,
            [CallerArgumentExpression(nameof(condition))] string what = ""
        ) => game.WaitUntil(() => condition() || Pause(), seconds, what);

        /// <summary>Steps until one of the game's tasks has ended, and throws what it threw.</summary>
        public void Await(Task task, [CallerArgumentExpression(nameof(task))] string what = "")
        {
            game.WaitUntil(() => task.IsCompleted, what: what);
            task.GetAwaiter().GetResult();
        }

        /// <inheritdoc cref="Await(Driver, Task, string)"/>
        public T Await<T>(Task<T> task, [CallerArgumentExpression(nameof(task))] string what = "")
        {
            game.Await((Task)task, what);
            return task.Result;
        }

        /// <summary>Waits until the player can see an object of that name.</summary>
        public SceneObject WaitFor(string name, float seconds = Patience)
        {
            game.WaitUntil(() => game.Shows(name), seconds, $"\"{name}\" to show");
            return game.FindAll(name).First(Visibility.IsVisible);
        }

        public void WaitUntilGone(string name, float seconds = Patience) =>
            game.WaitUntil(() => !game.Shows(name), seconds, $"\"{name}\" to go");

        /// <summary>An exception that adds to the message what is on screen and what was logged last.</summary>
        public DriverException Failure(string message) => new($"{message}\n{ScreenReport.Of(game)}");
    }

    private static int StepsIn(float seconds) => Mathf.RoundToInt(seconds * GameHost.StepsPerSecond);

    private static bool Pause()
    {
        Thread.Sleep(TimeSpan.FromSeconds(Time.UnscaledDelta));
        return false;
    }
}
