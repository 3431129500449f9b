using Dolcetta.Core.Sound;

namespace Dolcetta.Cafe.Customers;

/// <summary>Plays a customer's sounds as it acts; a new action drops the sounds of the last one still to come.</summary>
public sealed class CustomerSoundsComponent : Component
{
    [Authored]
    public CustomerSoundConfig? soundConfig;

    [Authored]
    public Customer customer = null!;

    /// <summary>Sounds of the customer's own that play as they are switched on: on once it orders.</summary>
    [Authored]
    public List<PlaySound> subSounds = [];

    private SoundManager? _soundManager;
    private CancellationTokenSource _cancellation = new();

    public void Construct(SoundManager soundManager) => _soundManager = soundManager;

    protected override void OnFirstFrame()
    {
        foreach (var action in soundConfig?.ActionPresets ?? [])
        {
            foreach (var sound in action.SoundPresets)
            {
                sound.soundConfig.PrepareIndices();
                sound.soundConfig.LoadAddressable().Forget();
            }
        }
    }

    protected override void OnEnabled()
    {
        customer.Acted += OnActed;
        SwitchSubSounds();
    }

    protected override void OnDisabled()
    {
        customer.Acted -= OnActed;
        Renew();
    }

    protected override void OnDestroyed() => _cancellation.Dispose();

    private void OnActed(Customer actor, Customer.ReactionType reactionType)
    {
        Renew();
        // A customer made already ordering never acted out its order; its reaction to the dessert must not start the
        // ordering sounds now, over the reaction's own.
        if (reactionType == Customer.ReactionType.Order)
            SwitchSubSounds();
        foreach (var action in soundConfig?.ActionPresets ?? [])
        {
            if (action.reactionType != reactionType)
                continue;
            foreach (var sound in action.SoundPresets)
                PlaySoundsAsync(sound.soundConfig, sound.delay, _cancellation.Token).Forget();
        }
    }

    private async Task PlaySoundsAsync(SoundConfig sound, float delay, CancellationToken cancellation)
    {
        await Wait.Seconds(delay, cancellation);
        if (!cancellation.IsCancellationRequested)
            _soundManager?.PlayAudioWithKey(sound.SoundKey);
    }

    private void SwitchSubSounds()
    {
        foreach (var sound in subSounds)
            sound.Enabled = customer.IsOrdering;
    }

    private void Renew()
    {
        _cancellation.Cancel();
        _cancellation.Dispose();
        _cancellation = new CancellationTokenSource();
    }
}
