using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Visuals;

namespace Dolcetta.Gameplay.Level;

/// <summary>Where each topping ring first lands: on a shape it counts toward the combo, on the bare tape it is a miss.</summary>
public sealed class ToppingContacts(LevelRun run, Conveyor conveyor, SpeedFXController? speedFX, Action froskLost)
{
    /// <summary>Past this the tape carries topping that fell long ago, which is no new miss.</summary>
    private const float LostToppingX = -2;

    /// <summary>From the combo's next multiplier on, a miss no longer warns the player.</summary>
    private const int LostToppingMultiplier = 4;

    /// <summary>A topping ring touches something for the first time.</summary>
    public void OnContact(Collider collider, Vector3 point)
    {
        if (collider.SceneObject.Tag == TapeTemplates.TapeTag && collider.Transform.Position.X > LostToppingX)
        {
            run.Score?.ResetCombos();
            if (run.ComboBonus is { MultiplierValue: <= LostToppingMultiplier })
                froskLost();
            run.PerfectsController?.AddResult(0, false);
            if (!run.IsTubeInFeverZone)
                speedFX?.TryToDecrease();
            run.ComboBonus?.DecreaseMultiplierProgressAtMissing();
        }
        if (collider.SceneObject.GetComponentInParent<Shape>() is { } shape)
        {
            conveyor.OnShapeCollidedByFrosk(shape, point);
            if (run.ComboBonusIncreaseAvailable)
            {
                run.ComboBonus?.IncreaseComboMultiplier();
                run.ComboBonus?.IncreaseComboScore();
            }
        }
    }
}
