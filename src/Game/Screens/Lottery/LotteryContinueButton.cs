using Dolcetta.Engine.Localization;

namespace Dolcetta.Screens.Lottery;

/// <summary>
/// The lottery's way out: words alone for turning the next video down, shown a moment after it is offered, or a
/// button in the video's place once no video is left to offer.
/// </summary>
public sealed class LotteryContinueButton(LotteryBox box)
{
    private SchedulerTask? _noThanksTask;

    public void Dress(LocalizedString label, float imageAlpha)
    {
        box.continueLabel.String = label;
        box.continueImage.Alpha = imageAlpha;
    }

    public void MoveToLastAttemptPlace() =>
        ((RectTransform)box.continueButton.Transform).AnchoredPosition = box.lastAttemptPlace.AnchoredPosition;

    public void ShowLater() => _noThanksTask = Scheduler.Instance.CallMethodWithDelay(box, Show, box.noThanksDelay);

    public void Show()
    {
        _noThanksTask = null;
        if (!box.IsDestroyed)
            box.continueButton.SceneObject.SetActive(true);
    }

    /// <summary>Forgets a showing still to come.</summary>
    public void Cancel()
    {
        if (_noThanksTask != null)
            Scheduler.Instance.UnscheduleTask(_noThanksTask);
        _noThanksTask = null;
    }
}
