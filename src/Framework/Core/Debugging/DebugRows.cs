namespace Halvorn.Framework;

/// <summary>
/// A debug canvas's list, switched off until it has a row. Its first child is the template: either the first row itself,
/// or kept hidden so that rows can still be copied from it once the first has gone.
/// </summary>
internal readonly struct DebugRows
{
    private readonly SceneObject container;
    private readonly bool templateIsFirstRow;

    public DebugRows(SceneObject container, bool templateIsFirstRow = false)
    {
        (this.container, this.templateIsFirstRow) = (container, templateIsFirstRow);
        Canvas.Of(container).Camera!.IsEnabled = false;
        container.SetActive(false);
        container.Children[0].SetActive(false);
    }

    public SceneObject Add()
    {
        bool isFirst = !container.IsActiveSelf;
        if (isFirst)
        {
            container.Find<SafeAreaUiElement>()?.Adjust();
            container.SetActive(true);
            Canvas.Of(container).Camera!.IsEnabled = true;
        }

        var row = isFirst && templateIsFirstRow ? container.Children[0] : container.Children[0].Copy(container);
        row.SetActive(true);
        return row;
    }
}
