namespace Steplings.Content;

/// <summary>All the characters.</summary>
internal static class Cast
{
    public static IReadOnlyList<BodyDesign> All { get; } =
    [
        BodyDesign.Plain, Animals.Cat, Townsfolk.Athlete,
        Animals.Bear, Townsfolk.Ballerina, Townsfolk.Farmer,
        Townsfolk.Gentleman, Animals.Penguin, Adventurers.Ninja,
        Animals.Dino, Adventurers.Hero, Adventurers.Astronaut,
        Adventurers.Robot, Townsfolk.Clown, Adventurers.Alien,
        Animals.Elephant, Adventurers.Buccaneer, Animals.Bee,
    ];

    /// <summary>Gives a figure its child "Model" with a body model of each, of which the first is shown.</summary>
    public static CharacterModel[] AddTo(SceneObject figure, Material skin)
    {
        var parent = new SceneObject("Model", figure);
        return [.. All.Select(design => BodyModel.AddTo(parent, design, skin, isShown: design == All[0]))];
    }
}
