namespace Halvorn.Engine;

/// <summary>Draws a mesh whose vertices follow bones. Its bounds are those of the pose in which it was made.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>One object for each of the mesh's <see cref="Mesh.BindPoses"/>.</summary>
    public SceneObject[] Bones { get; set; } = [];

    /// <summary>Follows the bones, which may be far from the object when they fall as a ragdoll.</summary>
    public override Bounds DrawnBounds
    {
        get
        {
            if (Bones.Length == 0)
                return Bounds;

            var joints = Bounds.Around(Bones[0].Position, Vector3.Zero);
            foreach (var bone in Bones)
                joints = joints.Including(bone.Position);
            return Bounds.Around(joints.Center, joints.Size + new Vector3(Bounds.Size.Length()));
        }
    }
}
