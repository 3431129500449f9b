/*
 * Runs the star dialog from its making to its close. Show creates it and hands over the close
 * callback, enabling it wires the buttons, and a star tap sets _currentRateStars and brings up the
 * rate button. Both ways out, rating and closing, go through ClosePopup before they report. Only a
 * rating is saved, under the key that RateUsHandler reads to decide whether to ask again.
 */
using Dolcetta.Analytics.Aggregator;

namespace Dolcetta.UI.RateUs;

/// <summary>
/// Five stars and a rate button. Five stars open the store's page; any rating is reported and remembered, and closing
/// without one is reported too.
/// </summary>
public sealed class RateUsPopup : Component
{
    public const string RateUsButtonName = "ButtonRateUs";
    /// <summary>
    /// Must not exceed the number of stars in the template, or no tap could reach it and the store
    /// page would never open.
    /// </summary>
    public const int CountRateStarsToFeedback = 5;
    public const string RateUsResultKey = "RateUsResult";
    private const string ShowReason = "new_player";

    [Authored]
    public Button closePopupButton = null!;

    [Authored]
    public StateButton rateStateButton = new();

    /// <summary>
    /// Order matters: the star at index i stands for a rating of i + 1.
    /// </summary>
    [Authored]
    public List<StarButton> starButtons = [];

    private int _currentRateStars;
    private Action? _onClosePopup;
    private SceneObject? _rateUsButton;
    private IAnalyticsSender _analyticsSender = null!;
    private RateUsService _rateUsService = null!;
    /// <summary>
    /// Parallel to starButtons by index; keeps each delegate so that OnDisabled can remove the very
    /// one that was added.
    /// </summary>
    private readonly List<Action> _starHandlers = [];
    private bool _isFirstChoice = true;

    /// <summary>The stars chosen so far; none is 0.</summary>
    public int CurrentRateStars => _currentRateStars;

    public void Construct(IAnalyticsSender analyticsSender, RateUsService rateUsService)
    {
        _analyticsSender = analyticsSender;
        _rateUsService = rateUsService;
    }

    /// <summary>Makes a popup under the parent; the callback runs once it has closed.</summary>
    public static RateUsPopup Show(RateUsPopup template, Transform parent, Action onClose)
    {
        var popup = Container.Project.Instantiate(template, parent);
        // Set only after Instantiate returns, so whatever runs inside that call still sees no
        // callback.
        popup._onClosePopup = onClose;
        return popup;
    }

    protected override void OnCreated()
    {
        _currentRateStars = 0;
        foreach (var star in starButtons)
            star.fillStar.SceneObject.SetActive(false);
        // With the rate button hidden until a star is tapped, it cannot send a rating of 0.
        rateStateButton.Show(false);
    }

    protected override void OnEnabled()
    {
        // Without this, enabling again would leave old handlers at the front, and the indices
        // would no longer match the stars.
        _starHandlers.Clear();
        for (var i = 0; i < starButtons.Count; i++)
        {
            // The lambda needs its own copy: i is shared by the whole loop and would equal
            // starButtons.Count by the time of a click.
            var index = i;
            _starHandlers.Add(() => StarButton_OnClick(index));
            starButtons[i].button.Clicked += _starHandlers[i];
        }
        closePopupButton.Clicked += OnCloseClicked;
        rateStateButton.activeButton.Clicked += OnRateClicked;
        // Looked up by name in the loaded scenes; stays null when there is no such object, and
        // hiding it is then skipped.
        _rateUsButton = SceneManager.FindAll<Transform>().Find(found => found.Name == RateUsButtonName)?.SceneObject;
    }

    protected override void OnDisabled()
    {
        for (var i = 0; i < _starHandlers.Count; i++)
            starButtons[i].button.Clicked -= _starHandlers[i];
        closePopupButton.Clicked -= OnCloseClicked;
        rateStateButton.activeButton.Clicked -= OnRateClicked;
    }

    public void StarButton_OnClick(int index)
    {
        if (_isFirstChoice)
        {
            _isFirstChoice = false;
            foreach (var star in starButtons)
                star.bounceAnimator?.Enabled = false;
        }
        // Index 2 fills stars 0 to 2 and empties 3 and 4, giving a rating of 3, so a later tap can
        // also lower the rating.
        for (var i = 0; i < starButtons.Count; i++)
            starButtons[i].fillStar.SceneObject.SetActive(i <= index);
        _currentRateStars = index + 1;
        rateStateButton.Show(true);
    }

    private void OnRateClicked()
    {
        if (_currentRateStars >= CountRateStarsToFeedback)
        {
            _rateUsService.RateApp();
            _rateUsButton?.SetActive(false);
        }
        // The close callback runs in here, before the rating is saved, so it still reads the
        // previous result.
        ClosePopup();
        Report(_currentRateStars);
        CustomPlayerPrefs.SetInt(RateUsResultKey, _currentRateStars);
    }

    private void OnCloseClicked()
    {
        // Reports 0 even if stars were already chosen, and leaves the saved result as it was.
        ClosePopup();
        Report(0);
    }

    private void ClosePopup()
    {
        SceneObject.Destroy();
        _onClosePopup?.Invoke();
        _onClosePopup = null;
    }

    private void Report(int stars) =>
        _analyticsSender.SendEvent(
            "rate_us",
            new Dictionary<string, object> { ["show_reason"] = ShowReason, ["rate_result"] = stars },
            sendBuffer: false
        );

    /// <summary>The rate button, and the greyed one that stands in for it until a star is chosen.</summary>
    [Authored]
    public sealed class StateButton
    {
        public Button activeButton = null!;
        public SceneObject inactiveButton = null!;

        public void Show(bool isActive)
        {
            activeButton.SceneObject.SetActive(isActive);
            inactiveButton.SetActive(!isActive);
        }
    }

    /// <summary>One star: its button, its idle bounce and its filled picture.</summary>
    [Authored]
    public sealed class StarButton
    {
        public Button button = null!;
        public TweenAnimation? bounceAnimator;
        public Image fillStar = null!;
    }
}
