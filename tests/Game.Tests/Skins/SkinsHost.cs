namespace Steplings.Tests;

/// <summary>The game on the start screen of the first level that offers the skins screen.</summary>
public abstract class SkinsHost(IDisplay? display = null) : RaceHost(display)
{
    protected static SkinsManager Skins => SkinsManager.instance;

    protected static SkinStickman Preview =>
        Scene.Roots.Single(root => root.Name == "SkinStickman").Get<SkinStickman>();

    protected static string[] Owned(string pack) =>
        [.. Skins.GetSkinPack(pack)!.skins.Where(skin => !skin.locked).Select(skin => skin.id)];

    protected static SceneObject HatOn(CharacterModel model) =>
        Assert.Single(model.Animator.GetBone(HumanBone.Head).Child("Headgear").Children);

    protected void LoadSecondLevel() => this.Load(new MapName(LevelManager.LevelType.COMMON, 2));

    /// <summary>Boots, runs the console commands and opens the skins screen.</summary>
    protected void Open(params string[] commands)
    {
        Boot();
        LoadSecondLevel();
        Array.ForEach(commands, Command);
        Press("SkinsButton");
    }

    /// <summary>Taps each element in turn, leaving time for what it sets moving.</summary>
    protected void Press(params string[] names)
    {
        foreach (string name in names)
        {
            Tap(name);
            RunSeconds(0.8);
        }
    }
}
