/*
 * Turns draw items into instanced calls. Draw walks the list while Gather collects instances, or
 * the vertices of dynamic renderers, and Flush draws and empties what was collected once the next
 * item cannot join. SetView must have written the view beforehand, since Draw does not.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Halvorn.Engine.Desktop;

/// <summary>Draws items, each run of neighbours that can share a call as one.</summary>
internal sealed class BatchPainter
{
    /// <summary>The length of the array in "surface.vert".</summary>
    private const int MaxBones = 64;

    private static readonly Mesh speck = new("Speck")
    {
        Positions = [Vector3.Zero, Vector3.Up, Vector3.Right],
        Triangles = [0, 1, 2],
    };

    private readonly Gpu gpu;
    private readonly UniformBlock viewBlock;
    private readonly UniformBlock bonesBlock;
    private readonly SurfacePrograms programs;
    private readonly uint instanceBuffer;
    private readonly GpuMesh streamedMesh;
    private readonly GeometryBuffer geometry = new();
    private readonly List<Instance> instances = [];
    private readonly Matrix4x4[] bones = new Matrix4x4[MaxBones];

    public BatchPainter(Gpu gpu)
    {
        this.gpu = gpu;
        viewBlock = new UniformBlock(gpu.Gl, "View", 0);
        bonesBlock = new UniformBlock(gpu.Gl, "Bones", 1);
        programs = new SurfacePrograms(gpu, viewBlock, bonesBlock);
        instanceBuffer = gpu.Gl.GenBuffer();
        streamedMesh = new GpuMesh(gpu.Gl, instanceBuffer);
        // Cached meshes and the streamed one are given the same instance buffer, so one upload in
        // DrawInstances serves whichever is bound.
        Meshes = new GpuCache<Mesh, GpuMesh>(() => new GpuMesh(gpu.Gl, instanceBuffer));
    }

    public GpuCache<Mesh, GpuMesh> Meshes { get; }

    public void SetView(in ViewUniforms view) => viewBlock.Write(new ReadOnlySpan<ViewUniforms>(in view));

    /// <summary>Draws a list and empties it. Leaves the device in the flat state.</summary>
    public void Draw(DrawList list, Camera camera)
    {
        // Merging looks at neighbours alone, so sorting is what brings items of equal mesh and
        // style together.
        list.Sort();
        Draw(list, .., camera);
        list.Clear();
    }

    /// <summary>Draws some places of a sorted list. Leaves the device in the flat state.</summary>
    public void Draw(DrawList list, Range places, Camera camera)
    {
        var (start, length) = places.GetOffsetAndLength(list.Count);
        int end = start + length;
        for (int i = start; i < end; i++)
        {
            // For items A, A, B, the first A is only gathered, the second flushes two instances,
            // and B flushes one.
            Gather(list[i], camera);
            if (i + 1 == end || !list[i].SharesCallWith(list[i + 1]))
                Flush(list[i].Mesh, list[i].Style);
        }

        gpu.UseFlatState();
    }

    /// <summary>
    /// Draws a speck in a style. Drivers put off much of their compiling until a program is really used.
    /// </summary>
    public void Rehearse(in DrawStyle style)
    {
        bonesBlock.Write<Matrix4x4>(bones);
        instances.Add(new Instance(Matrix4x4.Identity, Color.White));
        Flush(speck, style);
        gpu.UseFlatState();
    }

    private void Gather(in DrawItem item, Camera camera)
    {
        if (item.Renderer is DynamicRenderer dynamic)
        {
            // Earlier renderers of the run may have left vertices here, already tinted; starting
            // at this index keeps them from being tinted twice.
            int first = geometry.Vertices.Length;
            dynamic.Fill(geometry, camera);
            foreach (ref var vertex in geometry.Vertices[first..])
                vertex.Color *= item.Color;
            return;
        }

        if (item.Style.Has(SurfaceFeatures.Skinned))
            WriteBones((SkinnedMeshRenderer)item.Renderer, item.Mesh!.BindPoses);
        instances.Add(new Instance(item.Renderer.Object.WorldMatrix, item.Color));
    }

    /// <summary>
    /// Needs at most MaxBones bind poses and a bone for each. A vertex goes through the bind pose
    /// first, then the bone's world matrix. Entries past the last bind pose keep older values.
    /// </summary>
    private void WriteBones(SkinnedMeshRenderer skin, Matrix4x4[] bindPoses)
    {
        for (int i = 0; i < bindPoses.Length; i++)
            bones[i] = bindPoses[i] * skin.Bones[i].WorldMatrix;
        bonesBlock.Write<Matrix4x4>(bones);
    }

    /// <summary>
    /// Without a mesh, it draws the streamed geometry. Both collections are emptied even when
    /// nothing was drawn, or leftovers would join the next run.
    /// </summary>
    private void Flush(Mesh? mesh, in DrawStyle style)
    {
        int indexCount = mesh?.Triangles.Length ?? geometry.Triangles.Length;
        var bound = streamedMesh;
        if (mesh is not null)
        {
            (bound = Meshes[mesh]).Bind(mesh);
        }
        else if (indexCount > 0)
        {
            streamedMesh.Bind(geometry);
            // The tint is already in the vertices, so a single white instance with an identity
            // pose adds nothing to them.
            instances.Add(new Instance(Matrix4x4.Identity, Color.White));
        }

        if (indexCount > 0)
            DrawInstances(indexCount, bound.IndexType, style);
        instances.Clear();
        geometry.Clear();
    }

    private void DrawInstances(int indexCount, DrawElementsType indexType, in DrawStyle style)
    {
        // The span looks straight into the list's storage, so the list must not grow before the
        // upload.
        ReadOnlySpan<Instance> data = CollectionsMarshal.AsSpan(instances);
        gpu.Gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gpu.Gl.BufferData(BufferTargetARB.ArrayBuffer, data, BufferUsageARB.StreamDraw);
        programs.Begin(style);
        gpu.DrawTriangles(indexCount, data.Length, indexType);
        programs.End(style);
    }
}
