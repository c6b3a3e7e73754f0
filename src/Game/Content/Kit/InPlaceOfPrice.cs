namespace Steplings.Content;

internal static class PriceTags
{
    extension(SceneObject price)
    {
        /// <summary>Gives a price label the word for buying, in its own letters, to show while it has no price.</summary>
        public SceneObject WithBuyingWord()
        {
            var label = price.Get<Label>();
            price.AddText("Word", "", label.FontSize, label.OutlineColor).Localized("shop.buy", CommonUi.TABLE)
                .With(new InPlaceOfPrice());
            return price;
        }
    }
}

/// <summary>
/// Letters a price tag with the word for buying while the store has sent no price for it: the purchase configuration's
/// placeholder is empty, and the price that comes takes the word's place.
/// </summary>
internal sealed class InPlaceOfPrice : Component
{
    private Label word = null!;
    private Label price = null!;

    protected override void BeforeFirstFrame() => (word, price) = (Object.Get<Label>(), Object.Parent!.Get<Label>());

    protected override void LateFrame() => word.Color = word.Color with { A = price.Text.Length == 0 ? 1 : 0 };
}
