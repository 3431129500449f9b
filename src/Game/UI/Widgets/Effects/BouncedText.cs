namespace Dolcetta.UI.Widgets.Effects;

/// <summary>Labels that squash along a curve each time they are given a new text.</summary>
public sealed class BouncedText : Component
{
    [Authored]
    public List<Text> Labels = [];

    /// <summary>The height's factor over time.</summary>
    [Authored]
    public AnimationCurve AnimationCurve = AnimationCurve.Constant(1);

    private Vector3 _defScale = Vector3.One;
    private float _boucingTimer;

    public void SetWithBounce(string text)
    {
        SceneObject.SetActive(true);
        foreach (var label in Labels)
            label.Value = text;
        _boucingTimer = 0;
    }

    protected override void OnCreated() => _defScale = Transform.LocalScale;

    protected override void OnUpdate()
    {
        Transform.LocalScale = _defScale with { Y = AnimationCurve.Evaluate(_boucingTimer) * _defScale.Y };
        _boucingTimer += Time.Delta;
    }
}
