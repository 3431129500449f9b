using Dolcetta.Engine.Web;

namespace Dolcetta.Engine.Tests.Web;

internal static class WebLaunching
{
    private const int PatienceSteps = 60 * GameHost.StepsPerSecond;

    /// <summary>Steps, giving the other threads real time, until the operation is done.</summary>
    public static WebOperation Finish(this TestLaunch launch, WebOperation operation)
    {
        launch.StepUntil(() => operation.IsDone);
        return operation;
    }

    /// <inheritdoc cref="Finish"/>
    public static void StepUntil(this TestLaunch launch, Func<bool> condition)
    {
        for (var steps = 0; !condition(); steps++)
        {
            Assert.True(steps < PatienceSteps, "The condition does not come true.");
            launch.Step();
            Thread.Sleep(2);
        }
    }
}
