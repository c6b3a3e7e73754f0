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
        var vertices = new Vertex[original.Positions.Length];
        var rigging = new Rigging[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            (vertices[i], rigging[i]) = (original.VertexAt(i), Rigging.Of(original, i));

        Upload(vertices, original.Triangles, BufferUsageARB.StaticDraw);
        Describe(riggingBuffer, firstAttribute: 9, divisor: 0, [3, 3]);
        gl.BufferData<Rigging>(BufferTargetARB.ArrayBuffer, rigging, BufferUsageARB.StaticDraw);
    }

    /// <summary>Binds it with triangles that will be drawn once.</summary>
    public void Bind(GeometryBuffer geometry)
    {
        gl.BindVertexArray(vertexArray);
        Upload(geometry.Vertices, geometry.Triangles, BufferUsageARB.StreamDraw);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffers([vertexBuffer, riggingBuffer, indexBuffer]);
    }

    private void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles, BufferUsageARB usage)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, triangles, usage);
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
