namespace Dolcetta.Engine.Rendering;

/// <summary>Draws a mesh, each sub-mesh with the material of the same index.</summary>
public sealed class MeshRenderer : Renderer
{
    [Authored]
    public Mesh? Mesh;

    /// <summary>The materials as they are: changing one changes every renderer that shares it.</summary>
    [Authored]
    public Material[] SharedMaterials = [];

    /// <summary>Multiplies the colours of this renderer alone, without copying a material.</summary>
    [Authored]
    public Color Tint = Color.White;

    [Authored]
    public bool CastsShadows = true;

    [Authored]
    public bool ReceivesShadows = true;

    private Material[]? _ownMaterials;

    // The box in the world is asked for several times a picture, so it is kept until the placement or the mesh's own
    // box changes.
    private Bounds _bounds;
    private Bounds _meshBounds;
    private int _boundsPlacement = -1;

    public MeshRenderer() { }

    public MeshRenderer(Mesh? mesh, params Material[] materials) => (Mesh, SharedMaterials) = (mesh, materials);

    /// <summary>The first shared material. Setting it makes it the only one.</summary>
    public Material? SharedMaterial
    {
        get => SharedMaterials.Length > 0 ? SharedMaterials[0] : null;
        set => SharedMaterials = value == null ? [] : [value];
    }

    /// <summary>This renderer's own materials: the first use replaces the shared ones with copies.</summary>
    public Material[] Materials
    {
        get
        {
            if (_ownMaterials != SharedMaterials)
                _ownMaterials = SharedMaterials = Array.ConvertAll(SharedMaterials, material => material.Copy());
            return _ownMaterials;
        }
    }

    /// <summary>The first of <see cref="Materials"/>.</summary>
    public Material Material => Materials[0];

    public override Bounds Bounds
    {
        get
        {
            var transform = Transform;
            var (placement, meshBounds) = (transform.Placement, Mesh?.Bounds ?? default);
            if (placement != _boundsPlacement || meshBounds != _meshBounds)
            {
                _bounds = meshBounds.Transformed(transform.WorldMatrix);
                (_meshBounds, _boundsPlacement) = (meshBounds, placement);
            }
            return _bounds;
        }
    }

    protected internal override void DrawSolid(DrawList list) => DrawSubMeshes(list, blended: false);

    protected internal override void Draw(DrawList list) => DrawSubMeshes(list, blended: true);

    private void DrawSubMeshes(DrawList list, bool blended)
    {
        if (Mesh is not { } mesh)
            return;

        var (materials, isTinted) = (SharedMaterials, Tint.A < 1);
        ref readonly var localToWorld = ref Transform.WorldMatrix;
        var count = Math.Min(mesh.SubMeshCount, materials.Length);
        for (var i = 0; i < count; i++)
        {
            var material = materials[i];
            if ((material.IsTransparent || isTinted) != blended)
                continue;

            list.AddMesh(
                new MeshDraw(mesh, i, material, localToWorld) { Tint = Tint, ReceivesShadows = ReceivesShadows }
            );
        }
    }
}
