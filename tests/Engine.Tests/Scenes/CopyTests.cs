/*
 * Copies a template whose component holds a child, an outside object, a mesh and a callback, and
 * checks which of these the copy shares. References into the template must lead to the copy's own
 * parts, even the one captured by the callback.
 */
namespace Halvorn.Engine.Tests;

public sealed class CopyTests : TestHost
{
    [Fact]
    public void A_copy_refers_to_its_own_parts_and_shares_what_lies_outside()
    {
        var outside = new SceneObject("Outside");
        var mesh = new Mesh("Shared");
        var template = Template.Create("Thing", root =>
        {
            var arm = new SceneObject("Arm", root);
            var holder = root.Add(new Holder { Mesh = mesh, Parts = [arm, outside] });
            holder.Poked += () => arm.Name = "Poked";
        });

        var copy = template.Copy(new Vector3(1, 2, 3), Quaternion.Identity).Get<Holder>();
        copy.Poked!();

        Assert.Equal([copy.Object.Child("Poked"), outside], copy.Parts);
        Assert.Same(mesh, copy.Mesh);
        // Created stored this position, so the copy was placed before its hook ran; the template's
        // own hook never ran.
        Assert.Equal(new Vector3(1, 2, 3), copy.CreatedAt);
        Assert.NotSame(template.Get<Holder>().Seen, copy.Seen);
        Assert.Equal("Arm", template.Children[0].Name);
        Assert.Null(template.Get<Holder>().CreatedAt);
    }

    private sealed class Holder : Component
    {
        public Mesh? Mesh { get; init; }
        public List<SceneObject> Parts { get; init; } = [];
        public HashSet<int> Seen { get; } = [];
        public Action? Poked { get; set; }
        public Vector3? CreatedAt { get; private set; }

        protected override void Created() => CreatedAt = Object.Position;
    }
}
