namespace Halvorn.Framework;

/// <summary>A debug canvas's list, switched off until it has a row. Its first child is the hidden template.</summary>
internal readonly struct DebugRows
{
    private readonly SceneObject container;

    public DebugRows(SceneObject container)
    {
        this.container = container;
        Canvas.Of(container).Camera!.IsEnabled = false;
        container.SetActive(false);
        container.Children[0].SetActive(false);
    }

    public SceneObject Add()
    {
        if (!container.IsActiveSelf)
        {
            container.Find<SafeAreaUiElement>()?.Adjust();
            container.SetActive(true);
            Canvas.Of(container).Camera!.IsEnabled = true;
        }

        var row = container.Children[0].Copy(container);
        row.SetActive(true);
        return row;
    }
}
