namespace Halvorn.Framework;

/// <summary>Pays out the gems of the wheel and the daily features, which analytics knows under one source.</summary>
public static class GemPrize
{
    /// <param name="origin">The point in the world from which the particles fly to the counter.</param>
    public static void Pay(int amount, Vector3 origin, int particleCount)
    {
        EventManager.Call(new Events.UI.AddItemParticlesWorld(BasicItems.GEM, origin, particleCount));
        EventManager.Call(new Events.Progression.AddItem(BasicItems.GEM, amount));
        Analytics.SendEarnGems(amount, Analytics.GemSource.ROULETTE);
    }
}
