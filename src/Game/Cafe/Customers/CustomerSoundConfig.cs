using Dolcetta.Core.Sound;

namespace Dolcetta.Cafe.Customers;

/// <summary>What a customer says with each of its actions, and how long after the action each sound comes.</summary>
public sealed class CustomerSoundConfig : DataAsset
{
    public List<ActionPreset> actionPresets = [];

    public IReadOnlyList<ActionPreset> ActionPresets => actionPresets;

    public sealed class ActionPreset
    {
        public Customer.ReactionType reactionType;
        public List<SoundPreset> soundPresets = [];

        public IReadOnlyList<SoundPreset> SoundPresets => soundPresets;
    }

    public sealed class SoundPreset
    {
        public SoundConfig soundConfig = null!;

        /// <summary>Seconds after the action.</summary>
        public float delay;
    }
}
