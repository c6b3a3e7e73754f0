using Silk.NET.OpenGL;

namespace Halvorn.Engine.Desktop;

/// <summary>Triangles on the device, laid out as the attributes of "surface.vert".</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GL gl;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint riggingBuffer;
    private readonly uint indexBuffer;
    private int uploadedVersion = -1;
    private bool isRigged;

    /// <param name="instanceBuffer">Holds the <see cref="Instance"/>s of whatever is being drawn.</param>
    public GpuMesh(GL gl, uint instanceBuffer)
    {
        this.gl = gl;
        (vertexBuffer, riggingBuffer, indexBuffer) = (gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        Describe(vertexBuffer, firstAttribute: 0, divisor: 0, [3, 4, 2, 3]);
        Describe(instanceBuffer, firstAttribute: 4, divisor: 1, [4, 4, 4, 4, 4]);
    }

    /// <summary>Binds it as the up-to-date copy of a mesh.</summary>
    public void Bind(Mesh original)
    {
        gl.BindVertexArray(vertexArray);
        if (uploadedVersion == original.Version)
            return;

        uploadedVersion = original.Version;
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, original.Triangles, BufferUsageARB.StaticDraw);
        Fill(vertexBuffer, original, static (mesh, index) => mesh.VertexAt(index));
        if (original is { ExtraUvs: [], BoneWeights: [] } && !isRigged)
            return;

        isRigged = true;
        Fill(riggingBuffer, original, Rigging.Of);
        Describe(riggingBuffer, firstAttribute: 9, divisor: 0, [3, 3]);
    }

    /// <summary>Binds it with triangles that will be drawn once.</summary>
    public void Bind(GeometryBuffer geometry)
    {
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, geometry.Vertices, BufferUsageARB.StreamDraw);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, geometry.Triangles, BufferUsageARB.StreamDraw);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffers([vertexBuffer, riggingBuffer, indexBuffer]);
    }

    /// <summary>Writes straight into the device's memory: a mesh may first come into view in mid-race.</summary>
    private void Fill<T>(uint buffer, Mesh mesh, Func<Mesh, int, T> vertexAt)
        where T : unmanaged
    {
        const BufferTargetARB target = BufferTargetARB.ArrayBuffer;
        gl.BindBuffer(target, buffer);
        gl.BufferData(target, (nuint)(mesh.Positions.Length * sizeof(T)), null, BufferUsageARB.StaticDraw);
        var vertices = (T*)gl.MapBuffer(target, BufferAccessARB.WriteOnly);
        for (int i = 0; i < mesh.Positions.Length; i++)
            vertices[i] = vertexAt(mesh, i);
        gl.UnmapBuffer(target);
    }

    private void Describe(uint buffer, uint firstAttribute, uint divisor, int[] floatCounts)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        uint stride = (uint)floatCounts.Sum() * sizeof(float);
        uint attribute = firstAttribute;
        float* offset = null;
        foreach (int count in floatCounts)
        {
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribPointer(attribute, count, VertexAttribPointerType.Float, false, stride, offset);
            gl.VertexAttribDivisor(attribute++, divisor);
            offset += count;
        }
    }

    /// <summary>The channels that only outlines and skinning read.</summary>
    private readonly record struct Rigging(Vector3 ExtraUv, Vector3 Bones)
    {
        public static Rigging Of(Mesh mesh, int index)
        {
            var weight = index < mesh.BoneWeights.Length ? mesh.BoneWeights[index] : default;
            return new Rigging(
                index < mesh.ExtraUvs.Length ? mesh.ExtraUvs[index] : default,
                new Vector3(weight.First, weight.Second, weight.SecondShare));
        }
    }
}
