namespace Dolcetta.Cafe.Upgrades;

/// <summary>
/// An element's change of grade: the old look squashes away, the new one pops in with an overshoot. One state per
/// grade, named as the element waits for it.
/// </summary>
public static class GradeAnimations
{
    private const float Seconds = 0.8f;
    private const float Swap = 0.3f;

    public static AnimatorController For(string id, int maxGrade)
    {
        var controller = new AnimatorController { BlendSeconds = 0 }.State("Grade_0");
        for (var grade = 1; grade <= maxGrade; grade++)
        {
            var clip = AnimationClip
                .Once($"Grade_{grade}", Seconds)
                .On($"{id}{grade - 1}")
                .Show(0, Swap)
                .On($"{id}{grade}")
                .Show(Swap)
                .On("")
                .Stretch(
                    x: [(0, 1), (Swap, 0.7f), (0.5f, 1.15f), (Seconds, 1)],
                    y: [(0, 1), (Swap, 0.55f), (0.5f, 1.2f), (Seconds, 1)],
                    z: [(0, 1), (Swap, 0.7f), (0.5f, 1.15f), (Seconds, 1)]
                );
            controller.State(clip);
        }
        for (var grade = 1; grade <= maxGrade; grade++)
            controller.FromAny(
                $"Grade_{grade}",
                When.Trigger(UpgradableElement.UpgradeTrigger),
                When.Is(UpgradableElement.CurrentGradeParameter, grade)
            );
        return controller;
    }
}
