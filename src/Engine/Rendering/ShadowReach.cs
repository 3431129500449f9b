namespace Dolcetta.Engine.Rendering;

/// <summary>
/// Tells which casters may throw a shadow on what a view shows. A caster's shadow is its box drawn out along the light;
/// only the stretch of it within the box around the receivers that the view shows can darken anything, and that
/// stretch must also come into the view.
/// </summary>
internal struct ShadowReach
{
    /// <summary>
    /// Room kept round a shadow, as a share of the light's half width: about five texels of a map 1024 wide, for the
    /// map's filtering and soft edges, and for the lift off its surface at which a receiver looks its shadow up.
    /// </summary>
    private const float Margin = 0.01f;

    private readonly ViewSides _view;
    private readonly Vector3 _along;
    private readonly float _margin;
    private Vector3 _min = new(float.MaxValue);
    private Vector3 _max = new(float.MinValue);

    /// <param name="worldToShadow">The light's view, orthographic and looking along the light.</param>
    /// <param name="worldToClip">The view that the shadows fall into.</param>
    public ShadowReach(in Matrix4x4 worldToShadow, in Matrix4x4 worldToClip)
    {
        _view = new ViewSides(worldToClip);
        // The light's space is the world turned and evenly scaled, so its axes are the columns of the matrix.
        var across = new Vector3(worldToShadow.M11, worldToShadow.M21, worldToShadow.M31).Length();
        _along = new Vector3(worldToShadow.M13, worldToShadow.M23, worldToShadow.M33).Normalized;
        _margin = Margin / across;
    }

    /// <summary>Takes in the box around a mesh that the view shows and that receives shadows.</summary>
    public void Receive(Bounds receiver) =>
        (_min, _max) = (Vector3.Min(_min, receiver.Min), Vector3.Max(_max, receiver.Max));

    /// <summary>Whether a caster in this box may darken a receiver taken in so far.</summary>
    public readonly bool MayShadow(Bounds caster)
    {
        if (_min.X > _max.X)
            return false;

        var (min, max) = (caster.Min - new Vector3(_margin), caster.Max + new Vector3(_margin));

        // How far along the light the moving box overlaps the receivers' box, axis by axis.
        var (from, to) = (0f, float.MaxValue);
        for (var axis = 0; axis < 3; axis++)
        {
            var step = _along[axis];
            var (low, high) = (_min[axis] - max[axis], _max[axis] - min[axis]);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (low > 0 || high < 0)
                    return false;
                continue;
            }
            var (enters, leaves) = (low / step, high / step);
            if (step < 0)
                (enters, leaves) = (leaves, enters);
            (from, to) = (MathF.Max(from, enters), MathF.Min(to, leaves));
        }
        if (from > to)
            return false;

        var (start, end) = (_along * from, _along * to);
        var shadow = Bounds.FromMinMax(
            Vector3.Max(Vector3.Min(min + start, min + end), _min),
            Vector3.Min(Vector3.Max(max + start, max + end), _max)
        );
        return _view.MayShow(shadow);
    }
}
