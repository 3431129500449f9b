using Dolcetta.Engine.Web;

namespace Dolcetta.Engine.Tests.Web;

internal static class WebLaunching
{
    /// <summary>Steps, giving the other threads real time, until the operation is done.</summary>
    public static WebOperation Finish(this TestLaunch launch, WebOperation operation)
    {
        launch.StepUntil(() => operation.IsDone);
        return operation;
    }
}
