/*
 * Lays clip values over a transform's own placement: moves are added, turns and scales multiplied.
 * Rig calls BeginBlend when a clip starts; for a pose it calls Relax unless the pose is kept, Set
 * for each keyed channel, Blend while the weight is below 1, and Write last. Only Write changes
 * the object, and it compares the placement it finds with the one it last left to notice changes
 * by others.
 */
namespace Dolcetta.Engine.Animation;

/// <summary>
/// One animated object: its rest pose and the channel values laid over it. Only what some clip keys is written, and a
/// placement that other code gives it in between becomes the new rest pose.
/// </summary>
internal sealed class PosedPart
{
    private const int ChannelCount = (int)Channel.Active + 1;

    private readonly Transform _transform;
    private readonly IFadeable? _fadeable;
    private readonly float[] _neutral;
    private readonly float[] _values;
    private readonly float[] _blendStart = new float[ChannelCount];
    /// <summary>
    /// A flag is never cleared, so a channel once keyed is still written after Relax, which is how
    /// it returns to rest.
    /// </summary>
    private readonly bool[] _isKeyed = new bool[ChannelCount];
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) _rest;
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) _written;

    public PosedPart(Transform transform)
    {
        _transform = transform;
        _fadeable = transform.GetComponent<CanvasGroup>() ?? transform.GetComponent<IFadeable>();
        _rest = _written = Placement;
        // In the order of Channel: no move, no turn, a scale factor of 1, then the opacity and
        // activity found at construction.
        _neutral = [0, 0, 0, 0, 0, 0, 1, 1, 1, _fadeable?.Alpha ?? 1, transform.SceneObject.ActiveSelf ? 1 : 0];
        _values = [.. _neutral];
        BeginBlend();
    }

    private (Vector3, Quaternion, Vector3) Placement =>
        (_transform.LocalPosition, _transform.LocalRotation, _transform.LocalScale);

    public void Set(Channel channel, float value) => (_values[(int)channel], _isKeyed[(int)channel]) = (value, true);

    public void Relax() => _neutral.CopyTo(_values, 0);

    public void BeginBlend() => _values.CopyTo(_blendStart, 0);

    /// <summary>Pulls the values back towards those at <see cref="BeginBlend"/>; a weight of 1 leaves them.</summary>
    public void Blend(float weight)
    {
        // Active is left out, so it switches at once instead of blending.
        for (var channel = Channel.MoveX; channel < Channel.Active; channel++)
        {
            var (from, to) = (_blendStart[(int)channel], _values[(int)channel]);

            // A clip that ended on a full spin must not unwind it.
            var distance = channel is >= Channel.TurnX and <= Channel.TurnZ ? Mathf.DeltaAngle(from, to) : to - from;
            // From 350 to 10 degrees the distance is 20, so a weight of 0.25 gives 10 - 15 = -5,
            // the same angle as 355.
            _values[(int)channel] = to - distance * (1 - weight);
        }
    }

    public void Write()
    {
        if (_transform.IsDestroyed)
            return;

        AdoptOutsideChanges();
        if (IsAnyKeyed(Channel.MoveX))
            _transform.LocalPosition = _rest.Position + VectorAt(Channel.MoveX);
        if (IsAnyKeyed(Channel.TurnX))
            _transform.LocalRotation = _rest.Rotation * Quaternion.Euler(VectorAt(Channel.TurnX));
        if (IsAnyKeyed(Channel.ScaleX))
            _transform.LocalScale = _rest.Scale * VectorAt(Channel.ScaleX);
        // Taken before the activation below, whose hooks may move the object; the next Write then
        // sees that as an outside change.
        _written = Placement;

        if (_isKeyed[(int)Channel.Alpha])
            _fadeable?.Alpha = _values[(int)Channel.Alpha];
        if (_isKeyed[(int)Channel.Active])
            _transform.SceneObject.SetActive(_values[(int)Channel.Active] > 0.5f);
    }

    /// <summary>
    /// Works per component: with rest 2 and offset 3, x was written as 5. Found at 7, that becomes
    /// the new rest and 10 is written next, while an untouched y or z keeps its rest.
    /// </summary>
    private static Vector3 Adopt(Vector3 rest, Vector3 written, Vector3 found) =>
        Vector3.ConditionalSelect(Vector3.Equals(written, found), rest, found);

    private void AdoptOutsideChanges()
    {
        var (position, rotation, scale) = Placement;
        _rest = (
            Adopt(_rest.Position, _written.Position, position),
            rotation == _written.Rotation ? _rest.Rotation : rotation,
            Adopt(_rest.Scale, _written.Scale, scale)
        );
    }

    /// <summary>
    /// The argument must be the first of three consecutive channels, such as TurnX.
    /// </summary>
    private bool IsAnyKeyed(Channel x) => _isKeyed.AsSpan((int)x, 3).Contains(true);

    private Vector3 VectorAt(Channel x) => new(_values.AsSpan((int)x, 3));
}
