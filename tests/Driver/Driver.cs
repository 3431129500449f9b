using Dolcetta.Engine.Storage;
using Dolcetta.Startup;
using Dolcetta.Startup.Installers;
using Dolcetta.Startup.Loading;
using Dolcetta.Startup.Steps;
using Microsoft.Extensions.Time.Testing;

namespace Dolcetta.Testing;

/// <summary>
/// Runs the real game without a window, on a temporary folder and a manual clock, and fails on any error in its log.
/// It belongs to the thread that launched it. What a player can do and see is added in extension classes.
/// </summary>
public sealed class Driver : IDisposable
{
    private static readonly TimeSpan StepLength = TimeSpan.FromSeconds(1.0 / GameHost.StepsPerSecond);

    private readonly Setup _setup;
    private readonly List<Uri> _openedPages = [];
    private GameHost? _host;
    private bool _launched;
    private List<GameLoadingStep> _heldSteps = [];

    private Driver(Setup setup) => (_setup, Clock) = (setup, new FakeTimeProvider(setup.Date));

    /// <summary>Raised after every step, for tools that draw or measure.</summary>
    public event Action? Stepped;

    /// <summary>Raised as the hand presses, with the point in design units, for tools that follow the player's route.</summary>
    public event Action<Vector2>? Pressed;

    public GameHost Host => _host ?? throw new InvalidOperationException("The game is not running.");

    /// <summary>The player's folder, which lasts until the driver is disposed.</summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("dolcetta-").FullName;

    /// <summary>The wall clock. It keeps pace with the steps; advance it to let days go by.</summary>
    public FakeTimeProvider Clock { get; }

    public LogWatch Log { get; } = new();

    /// <summary>What the game has asked a browser to show.</summary>
    public IReadOnlyList<Uri> OpenedPages => _openedPages;

    public static Driver Launch(Setup? setup = null)
    {
        var driver = new Driver(setup ?? new Setup());
        try
        {
            driver.Start(driver._setup.Given);
            return driver;
        }
        catch
        {
            driver.CleanUp();
            throw;
        }
    }

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(StepLength);
            Host.Step();
            Stepped?.Invoke();
            // What a test reads of the player's files is then as of the step's end, as the game stores them.
            FileWriter.Current.Finish();
            Log.FailOnErrors();
        }
    }

    internal void OnPressed(Vector2 point) => Pressed?.Invoke(point);

    /// <summary>Waits for the files that the running game is writing, if it runs.</summary>
    internal void FinishWrites()
    {
        if (_host != null)
            FileWriter.Current.Finish();
    }

    /// <summary>Closes the game as a player does, and leaves its folder to be looked at or tampered with.</summary>
    public void Quit()
    {
        EndLaunch();
        Log.FailOnErrors();
    }

    /// <summary>Closes the game if it runs, lets some time go by, and starts it again on the same folder.</summary>
    public Driver Relaunch(TimeSpan after = default)
    {
        Quit();
        Clock.Advance(after);
        Start(given: null);
        return this;
    }

    public void Dispose()
    {
        CleanUp();
        Log.FailOnErrors();
    }

    private void Start(Action<Driver>? given)
    {
        var options = new HostOptions
        {
            DataFolder = Folder,
            Clock = Clock,
            Seed = _setup.Seed,
            LogSink = Log.Record,
            OpenPage = _openedPages.Add,
        };
        DolcettaGame.Launch(
            _setup.Options(options),
            host =>
            {
                _host = host;
                _heldSteps = _setup.Flow ? [] : HoldBeforeTheFlow();
                if (!_launched && _setup.TermsAccepted)
                    Consenting.AcceptTermsBeforehand();
                given?.Invoke(this);
                if (!_launched && !_setup.CafeTutorial)
                    RemoteOverrides.SwitchOffCafeTutorial();
                _launched = true;
                _setup.BeforeGame?.Invoke(this);
            }
        );
        Log.FailOnErrors();
        _setup.Arrive?.Invoke(this);
    }

    /// <summary>
    /// On a launch whose start was held before the flow, runs what it left out once the start is over, so that the game
    /// goes on into its first room. It does nothing on any other launch, and when called again.
    /// </summary>
    public void StartFlow()
    {
        if (_heldSteps.Count == 0)
            return;
        WaitForTheStart();
        var analytics = Container.Project.Resolve<ITechnicalAnalytics>();
        foreach (var step in _heldSteps)
            this.Await(Container.Project.Inject(step).LoadStep(_ => { }, analytics));
        _heldSteps.Clear();
    }

    /// <summary>Until every awaited group of the start has finished.</summary>
    public void WaitForTheStart() =>
        this.WaitUntil(() => SceneManager.Find<MainInstaller>() is { GameLoaded: true }, what: "the start to be over");

    /// <summary>
    /// Start-up runs without the splash picture, which would cover the parts under test, and without the step that
    /// starts the flow, which is kept for <see cref="StartFlow"/>.
    /// </summary>
    private static List<GameLoadingStep> HoldBeforeTheFlow()
    {
        List<GameLoadingStep> held = [];
        foreach (var group in Resources.Load<BootstrapSettings>(nameof(BootstrapSettings)).loadingStepGroups)
        {
            held.AddRange(group.loadingSteps.OfType<StartGameLoadingStep>());
            group.loadingSteps =
            [
                .. group.loadingSteps.Where(step => step is not (StartGameLoadingStep or SplashScreenLoadingStep)),
            ];
        }
        return held;
    }

    private void EndLaunch()
    {
        _host?.Dispose();
        _host = null;
    }

    private void CleanUp()
    {
        EndLaunch();
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }
}
