namespace Steplings.Content;

/// <summary>How one character looks. Its two meshes are made when they are first needed, and then kept.</summary>
internal sealed class BodyDesign(string id)
{
    /// <summary>About three texels of the shadow map where a race is seen.</summary>
    internal const float SHADOW_DETAIL = 0.12f;

    public static BodyDesign Plain { get; } = new("stepling");

    /// <summary>The <see cref="CharacterModel.ID"/> of its models.</summary>
    public string Id { get; } = id;

    public Physique Physique { get; init; } = new();

    /// <summary>Everything in the racer's colour: the body, and ears or a tail if it has them.</summary>
    public Func<Physique, Solid> Skin { get; init; } = physique => physique.Body;

    /// <summary>Everything in colours of its own: the face and the clothes.</summary>
    public Func<Physique, Solid> Costume { get; init; } = FriendlyFace;

    public Mesh SkinMesh => field ??= Skin(Physique).ToMesh("Skin", Skeleton.BindPoses);

    public Mesh CostumeMesh => field ??= Costume(Physique).ToMesh("Costume", Skeleton.BindPoses);

    /// <summary>The skin with fewer triangles, for a figure seen from afar.</summary>
    public Mesh DistantSkinMesh => field ??= Skin(coarse).ToMesh("Distant skin", Skeleton.BindPoses);

    public Mesh DistantCostumeMesh => field ??= Costume(coarse).ToMesh("Distant costume", Skeleton.BindPoses);

    /// <summary>Throws the shadow of the body and the costume together, with a third of their triangles.</summary>
    public Mesh ShadowMesh => field ??=
        (Skin(Physique) + Costume(Physique)).Simplified(SHADOW_DETAIL).ToMesh("Shadow", Skeleton.BindPoses);

    private Physique coarse => Physique with { IsCoarse = true };

    public static Solid FriendlyFace(Physique physique) =>
        physique.OnHead(Face.Eyes, Skeleton.EYES) + physique.OnHead(Face.Smile);
}
