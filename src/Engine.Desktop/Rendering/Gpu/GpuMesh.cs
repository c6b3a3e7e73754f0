using Silk.NET.OpenGL;

namespace Halvorn.Engine.Desktop;

/// <summary>Triangles on the device, laid out as the attributes of "surface.vert".</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>The most vertices that indexes of 16 bits can reach.</summary>
    public const int MostShortIndexed = ushort.MaxValue + 1;

    private readonly GL gl;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint riggingBuffer;
    private readonly uint indexBuffer;
    private int uploadedVersion = -1;
    private bool isRigged;
    private bool isLaidWithUvs = true;
    private int indexBytes;
    private int vertexBytes;
    private int riggingBytes;

    /// <summary>
    /// How wide the indexes of the bound triangles are: a mesh that 16 bits can index takes half the device's memory
    /// for its triangles.
    /// </summary>
    public DrawElementsType IndexType { get; private set; } = DrawElementsType.UnsignedInt;

    /// <summary>The device's memory for the mesh last bound: its triangles, vertices and rigging.</summary>
    public int Bytes => indexBytes + vertexBytes + riggingBytes;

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
        FillIndexes(original);
        vertexBytes = original.Uvs.Length > 0
            ? Fill(vertexBuffer, original, static (mesh, index) => mesh.VertexAt(index))
            : Fill(vertexBuffer, original, Untextured.Of);
        Lay(hasUvs: original.Uvs.Length > 0);
        if (original is { ExtraUvs: [], BoneWeights: [] } && !isRigged)
            return;

        isRigged = true;
        riggingBytes = Fill(riggingBuffer, original, Rigging.Of);
        Describe(riggingBuffer, firstAttribute: 9, divisor: 0, [3, 3]);
    }

    /// <summary>Binds it with triangles that will be drawn once.</summary>
    public void Bind(GeometryBuffer geometry)
    {
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, geometry.Vertices, BufferUsageARB.StreamDraw);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, geometry.Triangles, BufferUsageARB.StreamDraw);
        (IndexType, indexBytes) = (DrawElementsType.UnsignedInt, geometry.Triangles.Length * sizeof(int));
        vertexBytes = geometry.Vertices.Length * sizeof(Vertex);
        Lay(hasUvs: true);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffers([vertexBuffer, riggingBuffer, indexBuffer]);
    }

    private void FillIndexes(Mesh mesh)
    {
        const BufferTargetARB target = BufferTargetARB.ElementArrayBuffer;
        var triangles = mesh.Triangles;
        if (mesh.Positions.Length > MostShortIndexed)
        {
            gl.BufferData<int>(target, triangles, BufferUsageARB.StaticDraw);
            (IndexType, indexBytes) = (DrawElementsType.UnsignedInt, triangles.Length * sizeof(int));
            return;
        }

        gl.BufferData(target, (nuint)(triangles.Length * sizeof(ushort)), null, BufferUsageARB.StaticDraw);
        var indexes = (ushort*)gl.MapBuffer(target, BufferAccessARB.WriteOnly);
        for (int i = 0; i < triangles.Length; i++)
            indexes[i] = (ushort)triangles[i];
        gl.UnmapBuffer(target);
        (IndexType, indexBytes) = (DrawElementsType.UnsignedShort, triangles.Length * sizeof(ushort));
    }

    /// <summary>Writes straight into the device's memory: a mesh may first come into view in mid-race.</summary>
    /// <returns>The bytes written.</returns>
    private int Fill<T>(uint buffer, Mesh mesh, Func<Mesh, int, T> vertexAt)
        where T : unmanaged
    {
        const BufferTargetARB target = BufferTargetARB.ArrayBuffer;
        gl.BindBuffer(target, buffer);
        gl.BufferData(target, (nuint)(mesh.Positions.Length * sizeof(T)), null, BufferUsageARB.StaticDraw);
        var vertices = (T*)gl.MapBuffer(target, BufferAccessARB.WriteOnly);
        for (int i = 0; i < mesh.Positions.Length; i++)
            vertices[i] = vertexAt(mesh, i);
        gl.UnmapBuffer(target);
        return mesh.Positions.Length * sizeof(T);
    }

    /// <summary>
    /// Says where the vertices' channels lie. A mesh without texture coordinates leaves them out, which saves a sixth
    /// of its vertices' memory, and the device reads them as nought, as the full layout would hold them.
    /// </summary>
    private void Lay(bool hasUvs)
    {
        if (hasUvs == isLaidWithUvs)
            return;

        isLaidWithUvs = hasUvs;
        Describe(vertexBuffer, firstAttribute: 0, divisor: 0, hasUvs ? [3, 4, 2, 3] : [3, 4, 0, 3]);
    }

    /// <param name="floatCounts">Of each attribute in turn; 0 for one that the buffer leaves out.</param>
    private void Describe(uint buffer, uint firstAttribute, uint divisor, int[] floatCounts)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        uint stride = (uint)floatCounts.Sum() * sizeof(float);
        uint attribute = firstAttribute;
        float* offset = null;
        foreach (int count in floatCounts)
        {
            if (count == 0)
            {
                gl.DisableVertexAttribArray(attribute++);
                continue;
            }

            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribPointer(attribute, count, VertexAttribPointerType.Float, false, stride, offset);
            gl.VertexAttribDivisor(attribute++, divisor);
            offset += count;
        }
    }

    /// <summary>A vertex as <see cref="Mesh.VertexAt"/> gives it, without the texture coordinates.</summary>
    private readonly record struct Untextured(Vector3 Position, Color Color, Vector3 Normal)
    {
        public static Untextured Of(Mesh mesh, int index)
        {
            var vertex = mesh.VertexAt(index);
            return new Untextured(vertex.Position, vertex.Color, vertex.Normal);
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
