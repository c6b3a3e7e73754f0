namespace Halvorn.Engine;

public static class ModelExtensions
{
    /// <summary>Adds a child, named after the mesh, that draws it. Returns the child.</summary>
    public static SceneObject AddModel(
        this SceneObject parent, Mesh mesh, Material material, Vector3 position = default)
    {
        var model = new SceneObject(mesh.Name, parent) { LocalPosition = position };
        model.Add(new MeshRenderer { Mesh = mesh, Material = material });
        return model;
    }
}
