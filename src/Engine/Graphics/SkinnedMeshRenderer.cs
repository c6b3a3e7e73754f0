namespace Halvorn.Engine;

/// <summary>Draws a mesh whose vertices follow bones. Its bounds are those of the pose in which it was made.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>One object for each of the mesh's <see cref="Mesh.BindPoses"/>.</summary>
    public SceneObject[] Bones { get; set; } = [];
}
