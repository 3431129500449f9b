/*
 * Puts the closing box on the tape's last shape, passes its type and colours to the meta room, and
 * completes the level after a pause. FinishAnimations runs the whole sequence, and BoxSound and
 * BoxWaitSeconds turn the kind of box into a sound and a delay. The level and its shapes must
 * already exist when it is called.
 */
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Finish;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Visuals;
using BoxType = Dolcetta.Gameplay.Finish.FinalAnimatedBox.BoxType;

namespace Dolcetta.Gameplay.Level;

/// <summary>The box closes over the finished dessert, which the meta room receives in it; then the level is complete.</summary>
public sealed class ClosingBox(
    LevelRun run,
    Conveyor conveyor,
    Lazy<SoundHelper> soundHelper,
    MetagameRoomContext metagameRoomContext,
    LevelEnd end
)
{
    private const float BoxHeight = 0.3f;
    private const float MusicFadeSeconds = 1;

    public async Task FinishAnimations()
    {
        var level = run.Level!;
        metagameRoomContext.TypeOfDeliveredObject = level.TypeOfDeliveredObject;
        // The last shape on the tape is the finished one, so the tape must hold at least one
        // shape.
        var shape = run.FinalShapeInstance = conveyor.Shapes[^1];
        // This wait of 2.25 seconds stands when the level has no box template or the box has no
        // FinalAnimatedBox; otherwise the box's own type replaces it.
        var wait = BoxWaitSeconds(BoxType.Unknown);
        if (level.FinishAnimationObject is { } template)
        {
            var box = template.Instantiate(shape.Transform);
            box.Transform.LocalPosition = Vector3.UnitY * BoxHeight;
            box.Transform.LocalScale = Vector3.One;
            box.Transform.LocalRotation = Quaternion.Identity;
            if (box.GetComponent<FinalAnimatedBox>() is { } closing)
            {
                // A box without colours leaves the last delivered ones in place.
                if (closing.ApplyRandomColors() is { } colors)
                {
                    metagameRoomContext.DeliveredObjectColor1 = colors.Box;
                    metagameRoomContext.DeliveredObjectColor2 = colors.Tape;
                }
                if (BoxSound(closing.TypeOfBox) is { } sound)
                    soundHelper.Value.PlaySound(sound);
                wait = BoxWaitSeconds(closing.TypeOfBox);
            }
        }
        await Wait.Seconds(wait);
        // The fade is only started here, so the level completes while the music is still dying
        // down.
        soundHelper.Value.FadeOutCurrentlyPlayingMusic(MusicFadeSeconds);
        end.Complete();
    }

    private static string? BoxSound(BoxType type) =>
        type switch
        {
            BoxType.Common => AudioKeys.Gameplay.Box,
            BoxType.Plastic => AudioKeys.Gameplay.BoxPlastic,
            BoxType.Metall => AudioKeys.Gameplay.BoxGold,
            BoxType.FastFood => AudioKeys.Gameplay.BoxBurger,
            _ => null,
        };

    /// <summary>
    /// Metall gets 3.25 seconds, one more than the rest.
    /// </summary>
    private static float BoxWaitSeconds(BoxType type) => type == BoxType.Metall ? 3.25f : 2.25f;
}
