namespace Halvorn.Framework;

/// <summary>How a screen pays gems.</summary>
public static class GemReward
{
    private const int GEMS_PER_PARTICLE = 3;

    /// <summary>How many particles stand for a prize whose size is a surprise.</summary>
    public static int ParticlesFor(int amount) => amount / GEMS_PER_PARTICLE;

    /// <summary>Adds gems to the inventory and tells analytics where they came from.</summary>
    public static void Pay(long amount, Analytics.GemSource source)
    {
        EventManager.Call(new Events.Progression.AddItem(BasicItems.GEM, amount));
        Analytics.SendEarnGems(amount, source);
    }

    /// <summary>
    /// Stores gems that a screen has drawn and will pay with <see cref="PayPromised"/> once it has shown them, so that
    /// a game killed in the meantime keeps them.
    /// </summary>
    public static void Promise(long amount) => InventoryManager.instance.Promise(BasicItems.GEM, amount);

    public static void PayPromised(long amount, Analytics.GemSource source)
    {
        InventoryManager.instance.KeepPromise(BasicItems.GEM, amount);
        Pay(amount, source);
    }

    /// <summary>Sends particles from an element of a screen to the gem counter. They are only for show.</summary>
    public static void FlyFrom(SceneObject element, int particleCount) =>
        EventManager.Call(new Events.UI.AddItemParticlesWorld(BasicItems.GEM, element.Position, particleCount));
}
