/*
 * Orders the launch's cameras by depth, skips those that a later wipe would hide, and writes one
 * pass for each of the rest into a single reused draw list. In a pass the view's commands come
 * first and the shadow casters' after them, so that two adjoining ranges describe both. The view
 * has to be complete before the casters are chosen, because the receivers in it decide whose
 * shadows matter. The lists are fields that each call refills, so calls must not overlap.
 */
using System.Runtime.InteropServices;

namespace Dolcetta.Engine.Rendering;

/// <summary>Turns what the launch's cameras see into a <see cref="DrawList"/>.</summary>
public sealed class FrameComposer
{
    private readonly DrawList _list = new();
    private readonly List<Camera> _cameras = [];
    private readonly List<Ranked> _seen = [];

    /// <summary>The picture of this moment. The next call overwrites it.</summary>
    public DrawList Compose()
    {
        var stage = Stage.Current;
        _list.Clear();
        // By depth, and among equals in the order they came.
        _cameras.Clear();
        foreach (var camera in stage.Cameras)
        {
            var place = _cameras.Count;
            // The comparison is strict, so a camera stops behind its equals: depths 0, 1, 0 put
            // the third camera between the first two.
            while (place > 0 && _cameras[place - 1].Depth.CompareTo(camera.Depth) > 0)
                place--;
            _cameras.Insert(place, camera);
        }

        // Whatever comes before the last camera that wipes the screen would never be seen.
        var first = _cameras.FindLastIndex(static camera => camera.Clear == CameraClear.Color);
        // With no wiping camera the index is -1, which becomes 0, so that all cameras are drawn.
        // Without cameras the loop does not run and the list stays empty.
        for (var i = Math.Max(first, 0); i < _cameras.Count; i++)
            AddPass(stage, _cameras[i]);
        return _list;
    }

    /// <summary>
    /// Of several lights on layers that the camera sees, the last in the stage's order wins. Null
    /// when there is none; the pass then has no shadows and takes its lighting from the camera.
    /// </summary>
    private static SceneLight? LightFor(Stage stage, Camera camera)
    {
        SceneLight? found = null;
        foreach (var light in stage.Lights)
            found = camera.CullingMask.Contains(light.SceneObject.Layer) ? light : found;
        return found;
    }

    /// <summary>
    /// The direction is given along the camera's own axes and turned with it, so shapes are lit
    /// alike from wherever they are looked at. The rest keeps the defaults, which only the
    /// constructor fills in; a default value would be all zeros.
    /// </summary>
    private static Lighting LightingFrom(Camera camera)
    {
        var standard = new Lighting();
        return standard with { Direction = camera.Transform.Rotation * new Vector3(0.4f, -0.65f, 0.65f).Normalized };
    }

    private void AddPass(Stage stage, Camera camera)
    {
        var light = LightFor(stage, camera);
        // Null leaves out the casters, and their range is then empty.
        Matrix4x4? worldToShadow =
            light is { ShadowRadius: > 0 } && Application.QualityLevel > 0 ? light.WorldToShadow : null;

        _list.BeginPass(camera);
        var firstCommand = _list.Commands.Length;
        AddView(stage, camera);
        var firstCaster = _list.Commands.Length;
        if (worldToShadow != null)
            AddCasters(stage, camera, worldToShadow.Value, firstCommand..firstCaster);

        // The ranges count from the start of the whole list. If earlier passes left 5 commands,
        // the view adds 7 and the casters 3, they are 5..12 and 12..15. The eye's w tells a
        // direction, 0, from a point, 1, because an orthographic camera looks along parallel lines
        // and has no single eye point.
        _list.EndPass(
            new CameraPass
            {
                WorldToClip = camera.WorldToClip,
                Eye = camera.IsOrthographic
                    ? new Vector4(-camera.Transform.Forward, 0)
                    : new Vector4(camera.Transform.Position, 1),
                Background = camera.Clear == CameraClear.Color ? camera.BackgroundColor : null,
                Lighting = light?.Lighting ?? LightingFrom(camera),
                WorldToShadow = worldToShadow,
                Casters = firstCaster.._list.Commands.Length,
                Commands = firstCommand..firstCaster,
            }
        );
    }

    /// <summary>After the view's own commands, those of the casters whose shadows may fall on what it shows.</summary>
    private void AddCasters(Stage stage, Camera camera, in Matrix4x4 worldToShadow, Range view)
    {
        var reach = new ShadowReach(worldToShadow, camera.WorldToClip);
        // The view's commands are read to the end before the loop below appends to the same list.
        foreach (ref readonly var command in _list.Commands[view])
        {
            if (command.Kind == DrawKind.Mesh && _list.Meshes[command.First] is { ReceivesShadows: true } receiver)
                reach.Receive(receiver.Mesh.Bounds.Transformed(receiver.LocalToWorld));
        }

        var light = new ViewSides(worldToShadow);
        foreach (var renderer in stage.Renderers)
        {
            if (renderer is not MeshRenderer { CastsShadows: true } caster || !caster.IsDrawnBy(camera))
                continue;
            var bounds = caster.Bounds;
            // The camera's own view is not tested, since something outside the picture can still
            // throw its shadow into it.
            if (light.MayShow(bounds) && reach.MayShadow(bounds))
                caster.DrawSolid(_list);
        }
    }

    private void AddView(Stage stage, Camera camera)
    {
        Gather(stage, camera);
        var seen = CollectionsMarshal.AsSpan(_seen);

        // From near to far, so that hidden surfaces are not shaded.
        for (var i = seen.Length - 1; i >= 0; i--)
            Run(seen[i].Item, static (drawable, list) => drawable.DrawSolid(list));
        // Placed between the two walks, so that what is blended comes after these meshes too.
        foreach (ref readonly var draw in camera.CullingMask.Contains(Layer.Default) ? ImmediateDraw.Queued : [])
            _list.AddMesh(draw);
        foreach (var entry in seen)
            Run(entry.Item, static (drawable, list) => drawable.Draw(list));
        // Gather counts on an empty list: arrival numbers start from its length, and leftovers
        // would be drawn again by the next camera.
        _seen.Clear();
    }

    private void Gather(Stage stage, Camera camera)
    {
        var (view, forward) = (new ViewSides(camera.WorldToClip), camera.Transform.Forward);
        foreach (var drawable in stage.Drawables)
        {
            if (!drawable.IsDrawnBy(camera))
                continue;

            // A renderer's box, once asked for, also gives the point that it sorts by.
            Vector3 sortingPoint;
            if (drawable is Renderer renderer)
            {
                var bounds = renderer.Bounds;
                // Only renderers are left out by their box; other drawables need just pass
                // IsDrawnBy.
                if (!view.MayShow(bounds))
                    continue;
                sortingPoint = bounds.Center;
            }
            else
                sortingPoint = drawable.SortingPoint;

            // Negated so that rising order means from far to near: 10 and 3 units ahead give -10
            // and -3. The camera's own position is left out, as it would shift all values by the
            // same amount.
            var nearness = -Vector3.Dot(sortingPoint, forward);
            _seen.Add(new Ranked(drawable, drawable.SortingLayer, drawable.SortingOrder, nearness, _seen.Count));
        }
        _seen.Sort();
    }

    /// <summary>
    /// A drawable that throws is logged and the others still get their turn, though commands it had
    /// already added stay. The state is reset in either case, so that nothing carries over to the
    /// next drawable.
    /// </summary>
    private void Run(Drawable drawable, Action<Drawable, DrawList> draw)
    {
        try
        {
            draw(drawable, _list);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        _list.ResetState();
    }

    /// <summary>
    /// Arrival makes the order total. List.Sort is not stable, so without it equal entries could
    /// swap places from one picture to the next and flicker.
    /// </summary>
    private readonly record struct Ranked(Drawable Item, int Layer, int Order, float Nearness, int Arrival)
        : IComparable<Ranked>
    {
        public int CompareTo(Ranked other)
        {
            var order = Layer.CompareTo(other.Layer);
            if (order == 0)
                order = Order.CompareTo(other.Order);
            if (order == 0)
                order = Nearness.CompareTo(other.Nearness);
            return order != 0 ? order : Arrival.CompareTo(other.Arrival);
        }
    }
}
