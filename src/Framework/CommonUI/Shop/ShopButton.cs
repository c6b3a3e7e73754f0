namespace Halvorn.Framework;

/// <summary>Asks the main screen manager for the shop, which not every game's has.</summary>
public sealed class ShopButton : Component
{
    public void OnPressed() => UiManagerBase.main?.Invoke(UiMethods.SHOW_SHOP);
}
