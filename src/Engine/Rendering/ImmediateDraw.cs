using System.Runtime.InteropServices;

namespace Dolcetta.Engine.Rendering;

/// <summary>Draws a mesh without an object, in this step's picture only, for the cameras that see the default layer.</summary>
public static class ImmediateDraw
{
    private static readonly PerLaunch<List<MeshDraw>> Queue = new(CreateQueue);

    internal static ReadOnlySpan<MeshDraw> Queued => CollectionsMarshal.AsSpan(Queue.Value);

    /// <summary>Uses the shader that the material has now, even if it is given another before the picture is drawn.</summary>
    public static void Mesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 localToWorld)
    {
        if (subMesh < mesh.SubMeshCount)
            Queue.Value.Add(new MeshDraw(mesh, subMesh, material, localToWorld));
    }

    private static List<MeshDraw> CreateQueue()
    {
        List<MeshDraw> queue = [];
        GameHost.Current.Add(StepPhase.ServiceCallbacks, queue.Clear);
        return queue;
    }
}
